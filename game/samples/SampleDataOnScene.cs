/// <summary>The sample scenes' always-present data holder; the start-up makes it in the game too.</summary>
public sealed class SampleDataOnScene : ModelOnScene<SampleDataOnScene>
{
    public int a;
    public int b;
}
