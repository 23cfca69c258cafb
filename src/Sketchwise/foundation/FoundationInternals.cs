using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Sketchwise.Tests")]
[assembly: InternalsVisibleTo("Sketchwise.Net.Tests")]
