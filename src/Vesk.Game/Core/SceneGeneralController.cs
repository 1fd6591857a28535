namespace Vesk.Game.Core;

/// <summary>Takes over from the scene manager once its scene is loaded.</summary>
public abstract class SceneGeneralController : Component
{
    public abstract void Init();

    public abstract void InitInCertainPanel(int panelEnumIndex);
}
