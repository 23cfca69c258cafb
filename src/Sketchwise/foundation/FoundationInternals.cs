using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Sketchwise.Tests")]
