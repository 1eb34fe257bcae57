namespace ZelPackage;

/// <summary>What the observable value types share, so one converter and one saver serve all six.</summary>
public interface IObservableValue<TSelf, TValue> where TSelf : struct, IObservableValue<TSelf, TValue>
{
    static abstract TSelf From(TValue value);
    TValue Value { get; set; }
}
