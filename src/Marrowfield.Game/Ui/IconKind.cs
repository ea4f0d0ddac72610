namespace Marrowfield.Game.Ui;

/// <summary>The icons the interface draws in code.</summary>
public enum IconKind
{
    Coin, Gear, Lock, Play, Store, Profile, Share, Star, Exit,
    ArrowLeft, ArrowRight, Check, Close, Music, Sound, Hand, Video, Plus,
    Rifle, Sniper, Shotgun, MachineGun, Skull, Crosshair, Monitor, Gamepad,
}
