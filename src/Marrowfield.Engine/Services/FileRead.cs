namespace Marrowfield.Engine.Services;

/// <summary>The outcome of <see cref="GuardedFile.Read"/>: what was found, the bytes when read, and why not otherwise.</summary>
public readonly record struct FileRead(FileReadStatus Status, byte[] Bytes, string Problem);
