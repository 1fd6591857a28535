namespace Vesk.Engine.Scenes;

/// <summary>Lets a scene be written nested as it appears. Each step returns the object it was given.</summary>
public static class Authoring
{
    extension(SceneObject target)
    {
        public SceneObject With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                target.Add(component);
            return target;
        }

        public SceneObject With(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                child.SetParent(target, keepWorldPose: false);
            return target;
        }

        public SceneObject At(float x, float y, float z) => target.At(new Vector3(x, y, z));

        public SceneObject At(Vector3 localPosition)
        {
            target.LocalPosition = localPosition;
            return target;
        }

        /// <summary>Where another object stands, for one that will have no posed parent of its own.</summary>
        public SceneObject Placed(SceneObject place)
        {
            target.SetPose(place.Position, place.Rotation);
            return target;
        }

        public SceneObject Turned(float x, float y, float z)
        {
            target.LocalRotation = Quaternion.FromEuler(x, y, z);
            return target;
        }

        public SceneObject Scaled(float factor)
        {
            target.LocalScale = new Vector3(factor);
            return target;
        }

        public SceneObject Named(string name)
        {
            target.Name = name;
            return target;
        }

        public SceneObject Inactive()
        {
            target.Active = false;
            return target;
        }
    }

    /// <summary>Keeps a reference to something in the middle of an expression, for wiring.</summary>
    public static T As<T>(this T value, out T reference) where T : class => reference = value;
}
