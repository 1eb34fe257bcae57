namespace ZelPackage;

/// <summary>The envelope of every save file: stamps of the last read and write around the saved object.</summary>
[Serializable]
public class FileData
{
    /// <summary>Grows by "c" each time a written copy fails its read-back check.</summary>
    public string correctField;
    public DateTime readTime;
    public DateTime writeTime;
    public object? fileBody;

    public FileData() => correctField = "";

    public FileData(object? body)
    {
        correctField = "";
        fileBody = body;
    }
}
