using Engine.Core;

namespace ZelPackage.Sample;

/// <summary>A toast of a plain text, without a picture or a sound.</summary>
public sealed class SampleMenuToasterMsg : Component
{
    public const string Message = "Toaster Message";

    public void ButtonAct_Toast() => ToasterMessage.Instance.Live()?.PopMessage(Message, null, "");
}
