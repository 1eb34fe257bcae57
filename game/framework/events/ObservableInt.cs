using System.Globalization;
using System.Text.Json.Serialization;

namespace ZelPackage;

/// <summary>A int with a change event; stored as its plain value.</summary>
[JsonConverter(typeof(ObservableJsonConverter<ObservableInt, int>))]
public struct ObservableInt : IObservableValue<ObservableInt, int>
{
    Action<int>[]? _onAction;
    int _value;

    public ObservableInt(int value)
    {
        _onAction = null;
        _value = value;
    }

    public static ObservableInt From(int value) => new(value);

    /// <summary>A new handler is called at once with the current value.</summary>
    public event Action<int> Listener
    {
        add { if (Handlers.Add(ref _onAction, value)) value(Value); }
        remove => Handlers.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise() => Handlers.Raise(_onAction, Value);

    /// <summary>Setting always notifies, also when the value is unchanged.</summary>
    public int Value
    {
        readonly get => _value;
        set
        {
            _value = value;
            Raise();
        }
    }

    public override readonly string ToString() => Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";
}
