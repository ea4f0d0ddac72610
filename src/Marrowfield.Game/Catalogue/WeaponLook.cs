namespace Marrowfield.Game.Catalogue;

/// <summary>The silhouettes weapon models and pictures are built from.</summary>
public enum WeaponLook { Rifle, Carbine, Bullpup, Sniper, Marksman, Shotgun, PumpShotgun, DrumShotgun, MachineGun, Minigun, Pistol, Machete }
