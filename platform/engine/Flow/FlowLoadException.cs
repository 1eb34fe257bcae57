namespace Engine.Flow;

/// <summary>A graph file that cannot load: names the file, the JSON path and, when known, the line.</summary>
public sealed class FlowLoadException : Exception
{
    public FlowLoadException(string file, string path, int line, string message, Exception? inner = null)
        : base($"{file}{(line > 0 ? $"({line})" : "")}: {path}: {message}", inner)
    {
        File = file;
        JsonPath = path;
        Line = line;
        Reason = message;
    }

    public string File { get; }
    /// <summary>Where in the file, as a JSON path such as <c>$.states.aim.actions[1].operation</c>.</summary>
    public string JsonPath { get; }
    /// <summary>1-based line, or 0 when the graph did not come from text.</summary>
    public int Line { get; }
    /// <summary>The message without the file and place.</summary>
    public string Reason { get; }
}
