namespace Vesk.Game.Devices;

/// <summary>Moves the flowmeter's wheel, float and humidifier valve.</summary>
public sealed class CaudalimetroController : Component
{
    private const float FullScale = 15;

    public required SceneObject rueda;
    public required SceneObject boya;
    public required SceneObject válvula;
    public float minBoyaLocalPosition;
    public float maxBoyaLocalPosition;
    public float minRuedaLocalRotation;
    public float maxRuedaLocalRotation;

    /// <summary>Takes a value from one range to another, keeping within it. An empty first range gives the lower end.</summary>
    public static float CalcularNumeroEquivalente(
        float rangoMin1, float rangoMax1, float valorOriginal, float rangoMin2, float rangoMax2)
    {
        var share = rangoMin1 == rangoMax1 ? 0 : Geometry.Clamp01((valorOriginal - rangoMin1) / (rangoMax1 - rangoMin1));
        return float.Lerp(rangoMin2, rangoMax2, share);
    }

    /// <param name="caudal">In litres a minute.</param>
    public void SetCaudal(float caudal)
    {
        var share = Geometry.Clamp01(caudal / FullScale);
        rueda.LocalEulerAngles = new Vector3(0, 0, float.Lerp(minRuedaLocalRotation, maxRuedaLocalRotation, share));
        boya.LocalPosition = boya.LocalPosition with { Y = float.Lerp(minBoyaLocalPosition, maxBoyaLocalPosition, share) };
    }

    public void SetValvulaHumidificacion(bool abierta) => válvula.LocalEulerAngles = new Vector3(abierta ? 0 : 90, 0, 0);
}

/// <summary>Sets the level of the water in the humidifier's bottle.</summary>
public sealed class BoteCaudalimetroController : Component
{
    public required SceneObject aguaDestilada;
    public float minAguaLocalScale;
    public float maxAguaLocalScale;

    /// <inheritdoc cref="CaudalimetroController.CalcularNumeroEquivalente"/>
    public static float CalcularNumeroEquivalente(
        float rangoMin1, float rangoMax1, float valorOriginal, float rangoMin2, float rangoMax2) =>
        CaudalimetroController.CalcularNumeroEquivalente(rangoMin1, rangoMax1, valorOriginal, rangoMin2, rangoMax2);

    /// <param name="cantidad">From 0, empty, to 1, full.</param>
    public void SetCantidadAgua(float cantidad) => aguaDestilada.LocalScale = aguaDestilada.LocalScale with
    {
        Y = float.Lerp(minAguaLocalScale, maxAguaLocalScale, Geometry.Clamp01(cantidad)),
    };
}
