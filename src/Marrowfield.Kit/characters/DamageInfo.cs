using Marrowfield.Engine.Core;

namespace Marrowfield.Kit.Characters;

/// <summary>One blow or shot: how much, from whom, and whether it was a critical (head) hit.</summary>
public readonly record struct DamageInfo(float Amount, GameObject? Source, bool Critical);
