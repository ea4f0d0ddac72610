using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Menu;

/// <summary>The named places of the showroom stage that the menus use.</summary>
public sealed record StagePoints(Transform WeaponSpawnPoint, Transform CharacterSpawnPoint, Camera Camera, Transform TargetPosition, Transform EndPoint);
