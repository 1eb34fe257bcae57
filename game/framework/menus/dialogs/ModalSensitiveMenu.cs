using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>A dialog with the aim-sensitivity slider: the slider shows the sensitivity less 0.5; the settings are saved when it goes.</summary>
public class ModalSensitiveMenu : ModalMenu
{
    public const float SliderOffset = 0.5f;

    public Slider? sensitiveSlider;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (sensitiveSlider != null && ZelPackage.Archery.PrefStandard.Instance is { } pref)
            sensitiveSlider.SetValueWithoutNotify(pref.sensitive - SliderOffset);
    }

    public void OnSliderChange()
    {
        if (sensitiveSlider == null || ZelPackage.Archery.PrefStandard.Instance is not { } pref) return;
        pref.sensitive = sensitiveSlider.Value + SliderOffset;
        UpdateUI();
    }

    protected override void OnDisable()
    {
        ZelPackage.Archery.PrefStandard.Instance?.SavePref();
        base.OnDisable();
    }
}
