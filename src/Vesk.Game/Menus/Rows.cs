namespace Vesk.Game.Menus;

/// <summary>The rows of a list, which are made from a template and replaced as a whole.</summary>
internal static class Rows
{
    /// <param name="name">What the row stands for, so that a click which began on its predecessor lands on it.</param>
    public static T Add<T>(List<SceneObject> rows, Template template, SceneObject parent, string name) where T : Component
    {
        rows.Add(template.Instantiate(parent).Named(name));
        return rows[^1].Require<T>();
    }

    public static void Clear(List<SceneObject> rows)
    {
        // Destruction waits for the end of the frame, and until then the old rows would stand beside the new.
        rows.ForEach(row => row.Inactive().Destroy());
        rows.Clear();
    }
}
