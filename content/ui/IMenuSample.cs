namespace Content;

/// <summary>A screen, or a component on its object, that fills it with sample data for the gallery and the template check.</summary>
public interface IMenuSample
{
    void ShowSample();
}
