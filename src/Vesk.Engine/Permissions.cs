namespace Vesk.Engine;

/// <summary>What the user has allowed the application to use. A desktop has no prompt, so asking is enough.</summary>
public sealed class Permissions
{
    private readonly HashSet<string> granted = [];

    public bool IsGranted(string permission) => granted.Contains(permission);

    /// <summary>Returns at once; the answer shows in <see cref="IsGranted"/>.</summary>
    public void Request(string permission) => granted.Add(permission);
}
