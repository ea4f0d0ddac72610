namespace Marrowfield.Kit.Characters;

/// <summary>A component that writes its own animator parameters during the motor's animator update.</summary>
public interface IAnimatorSource
{
    /// <summary>Writes this frame's parameters.</summary>
    void WriteAnimator(CharacterAnimator animator);
}
