namespace Marrowfield.Game.Catalogue;

/// <summary>The sight attachments a gun model offers.</summary>
public enum SightLook { Iron, RedDot, Scope, LongScope }
