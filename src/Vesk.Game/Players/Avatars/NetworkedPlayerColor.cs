using Vesk.Net;

namespace CoopRig.Player;

/// <summary>Colours everything below it after the owner's client id.</summary>
public sealed class NetworkedPlayerColor : NetComponent
{
    private static readonly Request<NetworkedPlayerColor, ulong> changeColor =
        new(172649300, Wire.PackedUInt64, static (self, id, _) =>
        {
            if (self.ColorOf(id) is { } color)
                self.Paint(() => color);
        });

    /// <summary>By client id. An owner beyond them gets a colour at random for each renderer.</summary>
    public Color[] playerColors = [];

    /// <summary>Recolours the server's copy only.</summary>
    public void ChangeColorServerRpc(ulong clientId) => changeColor.Send(this, clientId);

    protected override void OnNetSpawn() => Paint(() => ColorOf(OwnerId) ?? RandomColor());

    private Color? ColorOf(ulong clientId) => clientId < (ulong)playerColors.Length ? playerColors[clientId] : null;

    private void Paint(Func<Color> next) =>
        Object.GetAllBelow<Renderer>().ForEach(renderer => renderer.Material = renderer.Material with { Color = next() });

    private Color RandomColor()
    {
        var (hue, saturation, value) = (App.Random.NextSingle(), App.Random.NextSingle(), App.Random.NextSingle());
        float Channel(float shift) =>
            value * float.Lerp(1, Geometry.Clamp01(MathF.Abs((6 * hue + shift) % 6 - 3) - 1), saturation);
        return new Color(Channel(0), Channel(4), Channel(2));
    }
}
