using Vesk.Content.Interface;
using Vesk.Engine.Localization;

namespace Vesk.Content;

/// <summary>The data that every scene may draw on.</summary>
public static class Assets
{
    private const string TermsFolder = "Terms/";

    /// <summary>Every table in Terms/, read once for the whole process.</summary>
    public static TermTable Terms => field ??= TermTable.Merge(
        typeof(Assets).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(TermsFolder, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(name => TermTable.FromTsv(Path.GetFileNameWithoutExtension(name), ReadText(name))));

    public static void ProvideTo(Application app)
    {
        app.Provide(Terms);
        app.Provide(Theme.NewPalette());
    }

    /// <summary>An embedded file, by its path within this project.</summary>
    public static string ReadText(string path)
    {
        using var reader = new StreamReader(
            typeof(Assets).Assembly.GetManifestResourceStream(path) ?? throw new FileNotFoundException(null, path));
        return reader.ReadToEnd();
    }
}
