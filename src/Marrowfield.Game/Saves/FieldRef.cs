namespace Marrowfield.Game.Saves;

/// <summary>A field of a record reached by reference, so one accessor both reads and writes it.</summary>
public delegate ref TValue FieldRef<in TRecord, TValue>(TRecord record);
