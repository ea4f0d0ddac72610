using Marrowfield.Engine.Core;

namespace Marrowfield.Game.Menu.WeaponShowroom;

/// <summary>A further holder of the weapon screen: lists and placements that nothing fills, with operations that empty them.</summary>
public sealed class WeaponInstantiate : Behaviour
{
    /// <summary>The live holder.</summary>
    public static WeaponInstantiate? Instance;

    /// <summary>Type entries.</summary>
    public List<GameObject> SpawnTypeItem = new();
    /// <summary>List entries.</summary>
    public List<GameObject> SpawnItemList = new();
    /// <summary>Indices of the list entries.</summary>
    public List<int> IndexForList = new();
    /// <summary>Indices of the type entries.</summary>
    public List<int> IndexForType = new();
    /// <summary>Parent of the list entries.</summary>
    public Transform? ListContent;
    /// <summary>Parent of the type entries.</summary>
    public Transform? TypeContent;
    /// <summary>Template of a type entry.</summary>
    public Template? WeaponTypePrefab;
    /// <summary>A model placement.</summary>
    public Transform? WeaponSpawnPoint;
    /// <summary>A model placement in the store.</summary>
    public Transform? WeaponSpawnPointInStore;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Destroys every type entry and starts an empty list.</summary>
    public void ClearWeaponType()
    {
        foreach (var item in SpawnTypeItem) Destroy(item);
        SpawnTypeItem = new List<GameObject>();
    }

    /// <summary>Destroys every list entry and starts an empty list.</summary>
    public void ClearWeaponList()
    {
        foreach (var item in SpawnItemList) Destroy(item);
        SpawnItemList = new List<GameObject>();
    }

    /// <summary>Empties the list indices.</summary>
    public void ClearIndexForList() => IndexForList.Clear();

    /// <summary>Empties the type indices.</summary>
    public void ClearIndexForType() => IndexForType.Clear();
}
