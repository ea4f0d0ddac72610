using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>Builds the campaign map's screen, hidden, for the hub that shows it: the screen, its top bar and the map's hooks.</summary>
public delegate (GameObject Canvas, TopBar Bar, ICampaignMap Map) CampaignMapBuilder(List<Label> coinLabels, IMenuHub hub);
