namespace Quillbrook.Desktop;

/// <summary>Why the program cannot do what it was asked, in one line for the person who started it.</summary>
public sealed class StartFailure(string message) : Exception(message);
