/*
 * Animates a panel by easing its scale and its alpha in separate routines, each switched by its
 * own flag. OnEnable hides the panel at once and, after a delay, calls Show; Hide runs the same
 * routines towards the hidden state. Both directions start from actualScale and actualAlpha, so a
 * reversal carries on from wherever the panel stands. OnCreate must have run first, since the
 * scales set here are multiples of the one it records.
 */
using Vesk.Engine.UI;

namespace Vesk.Game.Core.Widgets;

/// <summary>Scales and fades a panel in each time it is enabled, and out on request. Either reverses the other midway.</summary>
public sealed class AnimateOnEnable : Component
{
    public float onEnableDelay;

    /// <summary>The hidden panel's scale, relative to its own.</summary>
    public Vector2 startScale = new(0.6f, 1);

    public float animSpeed = 10;
    public bool animateScale = true;
    public bool animateAlpha = true;
    public bool setInactiveOnHide;

    private Routine? scaleShowCoroutine;
    private Routine? scaleHideCoroutine;
    private Routine? alphaCoroutine;
    private Routine? enableCoroutine;
    /// <summary>
    /// A factor of originalScale, not the object's own scale: Vector2.One is full size.
    /// </summary>
    private Vector2 actualScale;
    private Vector2 originalScale;
    private float actualAlpha;
    private CanvasGroup? canvasGroup;

    public void Activate()
    {
        Object.Active = true;
        Show();
    }

    public void Show()
    {
        if (!Object.Active)
            return;

        StopAnimations();
        if (animateScale)
            scaleShowCoroutine = StartRoutine(ScaleTo(Vector2.One, thenDeactivate: false));
        if (animateAlpha)
            alphaCoroutine = StartRoutine(FadeTo(1));
    }

    public void Hide()
    {
        if (!Object.Active)
            return;

        // A show still waiting out its delay would otherwise bring the panel back after this call.
        enableCoroutine?.Stop();
        StopAnimations();
        // When both run, the fade alone deactivates the object, so a scale that ends first does
        // not cut it off.
        if (animateScale)
            scaleHideCoroutine = StartRoutine(ScaleTo(startScale, thenDeactivate: !animateAlpha));
        if (animateAlpha)
            alphaCoroutine = StartRoutine(FadeTo(0));
    }

    protected override void OnCreate()
    {
        canvasGroup = Object.Get<CanvasGroup>();
        // Read before Conceal, which can overwrite the object's scale.
        originalScale = new Vector2(Object.LocalScale.X, Object.LocalScale.Y);
        Conceal();
    }

    protected override void OnEnable()
    {
        Conceal();
        enableCoroutine?.Stop();
        enableCoroutine = StartRoutine(ShowAfterDelay());
    }

    private void Conceal()
    {
        if (animateScale)
            SetScale(startScale);
        if (animateAlpha)
            SetAlpha(0);
    }

    private void StopAnimations()
    {
        scaleHideCoroutine?.Stop();
        scaleShowCoroutine?.Stop();
        alphaCoroutine?.Stop();
    }

    private IEnumerable<Wait> ShowAfterDelay()
    {
        yield return Wait.Seconds(onEnableDelay);
        Show();
    }

    private IEnumerable<Wait> ScaleTo(Vector2 target, bool thenDeactivate)
    {
        while (Vector2.DistanceSquared(actualScale, target) >= Color.Tolerance)
        {
            // Covers a share of the remaining gap: at speed 10 and a 0.02 s frame that is 0.2, so
            // 0.6 heading for 1 goes to 0.68. The clamp keeps a long frame from overshooting.
            var next = actualScale + (target - actualScale) * Geometry.Clamp01(animSpeed * App.Clock.FrameTime);
            SetScale(Vector2.Distance(next, target) < 0.001f ? target : next);
            yield return Wait.Frame;
        }
        if (thenDeactivate && setInactiveOnHide)
            Object.Active = false;
    }

    private IEnumerable<Wait> FadeTo(float target)
    {
        while (actualAlpha != target)
        {
            var next = actualAlpha + (target - actualAlpha) * Geometry.Clamp01(animSpeed * 0.5f * App.Clock.FrameTime);
            // Steps that shrink with the gap may never land on the target, so the last 0.01 is
            // jumped; the loop's exact comparison depends on it.
            SetAlpha(MathF.Abs(target - next) < 0.01f ? target : next);
            yield return Wait.Frame;
        }
        if (target == 0 && setInactiveOnHide)
            Object.Active = false;
    }

    private void SetScale(Vector2 factor) => (actualScale, Object.LocalScale) = (factor, new Vector3(originalScale * factor, 0));

    private void SetAlpha(float alpha)
    {
        actualAlpha = alpha;
        canvasGroup?.Alpha = alpha;
    }
}
