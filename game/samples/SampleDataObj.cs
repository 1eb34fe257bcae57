namespace ZelPackage.Sample;

/// <summary>The file sample's saved record ("dataSample"): its three fields in this order are its saved form.</summary>
[Serializable]
public sealed class SampleDataObj
{
    public int a;
    public ObservableInt b;
    public string str = "";

    public SampleDataObj() { }

    public SampleDataObj(int a, int b, string str)
    {
        this.a = a;
        this.b = new ObservableInt(b);
        this.str = str;
    }
}
