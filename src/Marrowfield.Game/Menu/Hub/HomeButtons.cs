using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>The home screen and the buttons on it that lead to other screens.</summary>
public sealed record HomeButtons(GameObject Canvas, Button Play, Button Store, Button Profile, Button Settings, Button Exit);
