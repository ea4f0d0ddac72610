using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>The campaign map's regions; region 0 is the playable campaign.</summary>
public sealed class LevelData
{
    /// <summary>The regions; only region 0 is played and saved.</summary>
    public Region[] Regions = Array.Empty<Region>();

    /// <summary>The battle scenes; a value's name is the scene's name.</summary>
    public enum LevelScene { Hospital = 0, OutdoorZombie = 1, DestroyCity = 2 }

    /// <summary>A region's levels in play order.</summary>
    public sealed class Region
    {
        /// <summary>The levels; a level is identified by its position here.</summary>
        public LevelManager[] Levels = Array.Empty<LevelManager>();
    }

    /// <summary>One level of a region.</summary>
    public sealed class LevelManager
    {
        /// <summary>Authored; not read by the game.</summary>
        public int LevelNumber;

        /// <summary>Level title on the map.</summary>
        public string LevelName = "";

        /// <summary>Level description on the map.</summary>
        public string LevelInfo = "";

        /// <summary>Picture on the level's button.</summary>
        public Sprite? LevelImage;

        /// <summary>True until the level is reached; a locked level cannot be started.</summary>
        public bool isLock = true;

        /// <summary>The level chosen on the map.</summary>
        public bool isSelected;

        /// <summary>Coins shown for this level and paid when the level before it is won.</summary>
        public float Money;

        /// <summary>Second reward figure; shown, never paid.</summary>
        public float Gold;

        /// <summary>Experience shown for this level and paid when the level before it is won.</summary>
        public int XP;

        /// <summary>The weapon type the level is played with.</summary>
        public WeaponData.WeaponType WeaponType;

        /// <summary>Minimum power of the equipped weapon of that type.</summary>
        public float WeaponPower;

        /// <summary>The battle scene to load.</summary>
        public LevelScene scene;

        /// <summary>Authored, not saved: the part of the scene's arena the level is played in.</summary>
        public string place = "";
    }
}
