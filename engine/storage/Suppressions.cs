using System.Diagnostics.CodeAnalysis;

// The lock file is opened to read and write at once, which a pipe does not wait on, and is never read.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Highseat.Engine.FolderLock")]
