namespace Marrowfield.Kit.Audio;

/// <summary>The kinds of gunshot the kit can make in code.</summary>
public enum ShotSound { Pistol, Rifle, Shotgun, Sniper, Smg, MachineGun }
