Console.WriteLine("Sketchwise");
