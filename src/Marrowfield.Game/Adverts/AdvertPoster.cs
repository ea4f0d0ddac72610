using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Adverts;

/// <summary>One house advert: a headline, a line under it, a call to action and a picture from the catalogue, and what its button opens.</summary>
public sealed record AdvertPoster(string Kicker, string Headline, string Line, string Action, Sprite? Picture, AdvertTarget Target);
