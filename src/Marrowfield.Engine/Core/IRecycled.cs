namespace Marrowfield.Engine.Core;

/// <summary>A component that is recycled instead of destroyed: told when its pooled object is taken again, to start afresh.</summary>
public interface IRecycled
{
    /// <summary>Called on the hidden object just before it is shown again: forget the last life.</summary>
    void OnRecycled();
}
