using System.Runtime.CompilerServices;

// The tests reach the records through the server's own connection, the only one that the database admits while it runs.
[assembly: InternalsVisibleTo("Tarnvale.Tests")]
