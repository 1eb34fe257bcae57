using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// A label that shows a number and counts to each new value on real time, so it keeps counting
/// under a pausing dialog. The first value shows at once. The count belongs to the label: it
/// stops, without finishing, when the label is destroyed.
/// </summary>
public abstract class NumberDisplay
{
    /// <summary>The label written; nothing is written while it is empty or destroyed.</summary>
    public Text? text;
    /// <summary>Short form with a unit letter above 999.</summary>
    public bool isFormatted;
    /// <summary>A composite format with one placeholder for the value; empty for plain decimal.</summary>
    public string? stringFormat;

    protected long _number;
    protected long _currentNum;
    protected bool _isInited;
    protected Tween? tween;

    public long Number
    {
        get => _number;
        set
        {
            _number = value;
            if (!_isInited)
            {
                _isInited = true;
                _currentNum = value;
            }
            DisplayNum();
            if (_number != _currentNum) CountingAnim();
            else StopCount();
        }
    }

    /// <summary>The value on the label now.</summary>
    public long CurrentNum => _currentNum;

    /// <summary>The running count, if any.</summary>
    public Tween? Tween => tween;

    public void DisplayNum()
    {
        if (!text.Exists()) return;
        if (isFormatted && _currentNum > ShortForm.Thousand - 1) text.Content = _currentNum.ToFormatted();
        else if (string.IsNullOrEmpty(stringFormat)) text.Content = _currentNum.ToString(CultureInfo.InvariantCulture);
        else text.Content = string.Format(CultureInfo.InvariantCulture, stringFormat, _currentNum);
    }

    /// <summary>Counts from the value shown to the target; a count already running is dropped where it stands.</summary>
    public void CountingAnim()
    {
        tween?.Kill();
        long difference = Math.Abs(_currentNum - _number);
        tween = Tweens.To(() => _currentNum, v => _currentNum = v, _number, CountSeconds(difference))
            .SetDelay(CountDelay)
            .SetRealTime()
            .SetLink(text)
            .OnUpdate(DisplayNum);
    }

    /// <summary>A count toward an older value must not carry the label past the one just set.</summary>
    void StopCount()
    {
        tween?.Kill();
        tween = null;
    }

    /// <summary>Seconds the count from one value to another takes.</summary>
    protected abstract float CountSeconds(long difference);

    /// <summary>Seconds before the count begins.</summary>
    protected virtual float CountDelay => 0;
}
