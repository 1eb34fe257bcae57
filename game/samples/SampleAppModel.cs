using ZelPackage;

/// <summary>A single sample data asset of "Model".</summary>
public sealed class SampleAppModel : Model<SampleAppModel>
{
    public int a;
    public int b;
}
