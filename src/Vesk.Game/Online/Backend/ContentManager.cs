namespace Vesk.Game.Online.Backend;

/// <summary>The backend layer's place for downloadable content, of which there is none.</summary>
public sealed class ContentManager : Component;
