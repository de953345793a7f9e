namespace Platform.SceneDescription;

/// <summary>A scene description that cannot be built, with the file and line of the fault.</summary>
public sealed class SceneDescriptionException : Exception
{
    public SceneDescriptionException()
        : this("?", 0, "bad scene description")
    {
    }

    public SceneDescriptionException(string message)
        : this("?", 0, message)
    {
    }

    public SceneDescriptionException(string message, Exception innerException)
        : this("?", 0, message, innerException)
    {
    }

    public SceneDescriptionException(string fileName, int line, string problem, Exception? innerException = null)
        : base(fileName + ", line " + line.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + problem, innerException)
    {
        FileName = fileName;
        Line = line;
        Problem = problem;
    }

    public string FileName { get; } = "?";

    public int Line { get; }

    /// <summary>The fault without its place.</summary>
    public string Problem { get; } = string.Empty;
}
