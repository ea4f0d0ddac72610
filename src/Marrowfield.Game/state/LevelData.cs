using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>The campaign map's regions; region 0 is the playable campaign.</summary>
public sealed class LevelData
{
    public Region[] Regions = Array.Empty<Region>();

    /// <summary>The battle scenes; a value's name is the scene's name.</summary>
    public enum LevelScene { Hospital = 0, OutdoorZombie = 1, DestroyCity = 2 }

    /// <summary>A region's levels in play order.</summary>
    public sealed class Region
    {
        public LevelManager[] Levels = Array.Empty<LevelManager>();
    }

    /// <summary>One level of a region.</summary>
    public sealed class LevelManager
    {
        public int LevelNumber;
        public string LevelName = "";
        public string LevelInfo = "";
        public Sprite? LevelImage;
        public bool isLock = true;
        public bool isSelected;
        /// <summary>Coins paid when the level before this one is won.</summary>
        public float Money;
        public float Gold;
        public int XP;
        public WeaponData.WeaponType WeaponType;
        public float WeaponPower;
        public LevelScene scene;
    }
}
