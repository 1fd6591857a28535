using Vesk.Engine.Input;
using Vesk.Engine.Localization;
using Vesk.Engine.UI;

namespace Vesk.Harness;

/// <summary>
/// Works the interface as a person does, through injected mouse and keys. A control is named by its object's name,
/// its text or its text's term; <c>within</c> narrows the search to the nearest thing around it that is named so.
/// </summary>
public static class InterfaceActions
{
    extension(TestApp app)
    {
        /// <summary>Scrolls the control into view and clicks it. Fails if something else is in the way.</summary>
        public void ClickOn(string name, string? within = null) => app.ClickOn(app.FindControl<Control>(name, within));

        public void ClickOn(Control control)
        {
            app.PointAt(control);
            app.Press(MouseButton.Left);
        }

        /// <summary>Replaces the text of a field.</summary>
        public void TypeInto(string field, string text)
        {
            app.ClickOn(app.FindControl<InputField>(field));
            app.Press(Key.LeftControl, Key.A);
            app.Press(Key.Backspace);
            app.Type(text);
        }

        /// <summary>Types wherever the focus is.</summary>
        public void Type(string text)
        {
            app.App.Input.Send(new TextTyped(text));
            app.World.Step();
        }

        public void Press(Key modifier, Key key)
        {
            app.App.Input.Send(new KeyChanged(modifier, Down: true));
            app.Press(key);
            app.App.Input.Send(new KeyChanged(modifier, Down: false));
        }

        public void Choose(string dropdown, string option)
        {
            app.ClickOn(app.FindControl<Dropdown>(dropdown));
            app.ClickOn(app.Read(() => Translator.Current.Translate(option)));
        }

        public void DragSlider(string name, float value, string? within = null) =>
            app.DragSlider(app.FindControl<Slider>(name, within), value);

        public void DragSlider(Slider slider, float value)
        {
            app.PointAt(slider, () => slider.PointOf(slider.Value));
            app.App.Input.Send(new MouseButtonChanged(MouseButton.Left, Down: true));
            app.World.Step();
            AimAt(app, Element.Of(slider.Object), slider.PointOf(value));
            app.App.Input.Send(new MouseButtonChanged(MouseButton.Left, Down: false));
            app.World.Step();
        }

        /// <summary>Moves the mouse onto a control or, while the cursor is locked, turns the view to it.</summary>
        /// <param name="point">A point of the control's rectangle; its centre by default.</param>
        public void PointAt(Control control, Func<Vector2>? point = null)
        {
            var element = Element.Of(control.Object);
            ScrollTo(app, element);
            AimAt(app, element, point?.Invoke() ?? element.Rect.Centre);

            // Under a headset it is a hand that points where the view is turned, and not the mouse.
            if (app.App.Input.CursorLocked && app.Read(() => EventSystem.Of(app.App).IsHandPointing))
                return;

            var hit = EventSystem.Of(app.App).Devices.Mouse.Hit;
            if (hit?.Control != control && !control.IsDestroyed)
                throw new InvalidOperationException($"Pointing at '{control.Object}' meets '{hit?.Element.Object}' instead.");
        }
    }

    private static void ScrollTo(TestApp app, Element element)
    {
        if (element.Parent?.Object.GetAbove<ScrollView>() is not { } view)
            return;

        var window = Element.Of(view.Object);
        for (var before = float.NaN; !window.Rect.Contains(element.Rect.Centre) && view.Position != before;)
        {
            before = view.Position;
            AimAt(app, window, window.Rect.Centre);
            app.App.Input.Send(new WheelTurned(new Vector2(0, MathF.Sign(window.Rect.Centre.Y - element.Rect.Centre.Y))));
            app.World.Step();
        }
    }

    private static void AimAt(TestApp app, Element element, Vector2 point)
    {
        var (canvas, camera) = (element.Canvas!, app.App.Stage.MainCamera);
        point = Vector2.Transform(point, element.ToCanvas);
        if (canvas.InWorld && app.App.Input.CursorLocked)
        {
            TurnTo(app, camera!.Object, canvas.ToWorld(point));
            return;
        }

        var pixel = canvas.IsOnScreen ? point * canvas.Scale : (canvas.WorldCamera ?? camera)?.ToScreen(canvas.ToWorld(point));
        if (pixel is null || !new Rect(Vector2.Zero, app.App.Stage.ScreenSize).Contains(pixel.Value))
            throw new InvalidOperationException($"'{element.Object}' is not in the window.");

        app.App.Input.Send(new MouseMoved(pixel.Value, Vector2.Zero));
        app.World.Step();
    }

    /// <summary>Looks about with the mouse, learning from each move how far it turns the view.</summary>
    internal static void TurnTo(TestApp app, SceneObject eye, Vector3 target)
    {
        var pixelsPerDegree = Vector2.One;
        for (var tries = 0; tries < 60 && Miss() is var miss && miss.Length() > 0.01f; tries++)
        {
            var motion = miss * pixelsPerDegree;
            app.App.Input.Send(new MouseMoved(app.App.Input.MousePosition, motion));
            app.World.Step(2);
            var turned = miss - Miss();
            for (var axis = 0; axis < 2; axis++)
            {
                if (MathF.Abs(turned[axis]) > 0.005f && motion[axis] / turned[axis] > 0)
                    pixelsPerDegree[axis] = motion[axis] / turned[axis];
            }
        }
        app.World.Step();

        Vector2 Miss()
        {
            var angles = Quaternion.Facing(target - eye.Position).EulerAngles - eye.Rotation.EulerAngles;
            return new Vector2(MathF.IEEERemainder(angles.Y, 360), MathF.IEEERemainder(angles.X, 360));
        }
    }
}
