namespace Marrowfield.Game.Catalogue;

/// <summary>Which texture category paints a body part of the simple figure.</summary>
public enum BodyZone { Skin, Head, Torso, Legs, Hands }
