namespace Kivra.Table;

/// <summary>The amount a player chooses: a slider, minus and plus, and a field to type it, over a free range or a fixed list.</summary>
public sealed partial class BlindSlider : Component
{
    const float STEP = 0.1f;

    readonly List<long> lstFixedValue = [];
    int rangeIndex;
    long blindMin = 1000, blindMax = 1000000, offset = 1;

    public Constants.ModeBlindSlider m_Mode { get; private set; } = Constants.ModeBlindSlider.None;

    /// <summary>The slider's position to apply when it starts, unless its owner sets one.</summary>
    public float m_Value { get; set; }

    public bool m_SetValueOnStart { get; set; } = true;

    public long blindNow { get; set; }

    public void SetBlindMinMax(long min, long max)
    {
        m_Mode = Constants.ModeBlindSlider.None;
        (blindMin, blindMax) = (Math.Min(min, max), Math.Max(min, max));
        offset = blindMax - blindMin;
        SetSliderValue(0);
    }

    public void SetListFixedValue(IEnumerable<long> lst)
    {
        m_Mode = Constants.ModeBlindSlider.Fixed;
        lstFixedValue.Clear();
        lstFixedValue.AddRange(lst);
        rangeIndex = 0;
        SetSliderValue(0);
    }

    /// <summary>At either end the amount is worked out again even when the slider was there already.</summary>
    public void SetSliderValue(float value)
    {
        m_BlindSlider.Value = Math.Clamp(value, 0, 1);
        if (value is <= 0 or >= 1) OnSliderValueChanged();
    }

    public void OnSliderValueChanged()
    {
        var v = m_BlindSlider.Value;
        if (m_Mode == Constants.ModeBlindSlider.None) blindNow = BlindRange.AmountAt(v, blindMin, blindMin + offset);
        else if (lstFixedValue.Count > 0)
        {
            rangeIndex = BlindRange.IndexAt(v, lstFixedValue.Count);
            blindNow = lstFixedValue[rangeIndex];
        }
        m_BlindInput.Text = Util.FormatKoinK(blindNow);
    }

    /// <summary>A typed amount is clamped to the range, not snapped to a list's entry; text that is no whole number keeps the amount.</summary>
    public void OnEndEditBlind()
    {
        var amount = long.TryParse(m_BlindInput.Text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var typed) ? typed : 0;
        if (amount < 1) amount = blindNow;
        if (m_Mode == Constants.ModeBlindSlider.None) amount = Math.Clamp(amount, blindMin, blindMax);
        else if (lstFixedValue.Count > 0) amount = Math.Clamp(amount, lstFixedValue[0], Math.Max(lstFixedValue[0], lstFixedValue[^1]));
        else amount = blindNow;
        blindNow = amount;
        m_BlindInput.Text = Util.FormatKoinK(blindNow);
    }

    public void DoClickMinus() => OnStep("minus");

    public void DoClickPlus() => OnStep("plus");

    void OnStep(string tag)
    {
        var sign = tag == "minus" ? -1 : 1;
        if (m_Mode == Constants.ModeBlindSlider.None)
        {
            SetSliderValue(m_BlindSlider.Value + sign * STEP);
            return;
        }
        if (lstFixedValue.Count == 0) return;
        rangeIndex += sign;
        SetSliderValue(BlindRange.ValueOfIndex(rangeIndex, lstFixedValue.Count));
    }

    protected override void OnCreated() => m_BlindSlider.ValueChanged += _ => OnSliderValueChanged();

    protected override void OnStarted()
    {
        if (m_SetValueOnStart) SetSliderValue(m_Value);
    }
}
