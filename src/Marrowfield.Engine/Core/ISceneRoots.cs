namespace Marrowfield.Engine.Core;

/// <summary>Where an object without a parent goes: the scene being built or shown, or the objects kept across loads.</summary>
internal interface ISceneRoots
{
    void AddRoot(GameObject obj);
    void RemoveRoot(GameObject obj);
}
