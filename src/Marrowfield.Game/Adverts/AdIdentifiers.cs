namespace Marrowfield.Game.Adverts;

/// <summary>One set of ad identifiers: the application and its four ad units.</summary>
public sealed record AdIdentifiers(string App, string Banner, string Rectangle, string Interstitial, string Rewarded);
