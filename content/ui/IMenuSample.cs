namespace Content;

/// <summary>A screen that can fill itself with sample data, for the gallery and the template check.</summary>
public interface IMenuSample
{
    void ShowSample();
}
