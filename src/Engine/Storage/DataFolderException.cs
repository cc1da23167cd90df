namespace GorvoSchool.Engine;

/// <summary>The data folder cannot be found or created; the message says which folder and why.</summary>
public sealed class DataFolderException(string message, Exception? inner = null) : IOException(message, inner);
