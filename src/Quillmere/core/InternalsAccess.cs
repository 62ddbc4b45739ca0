using System.Runtime.CompilerServices;

// The generator's working forms are checked against a plain reading of the rules and measured directly.
[assembly: InternalsVisibleTo("Quillmere.Tests")]
[assembly: InternalsVisibleTo("Quillmere.Bench")]
