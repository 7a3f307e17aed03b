using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Tarnvale.Tests")]
