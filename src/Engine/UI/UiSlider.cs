using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Rendering;

namespace HuntingStand.Engine.UI;

/// <summary>A horizontal slider from 0 to 1 that notifies every change of its value.</summary>
public sealed class UiSlider : Component
{
    private float value;

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    public bool Interactable { get; set; } = true;

    public Color TrackColor { get; set; } = new(1f, 1f, 1f, 0.25f);

    public Color FillColor { get; set; } = new(0.95f, 0.45f, 0.1f, 1f);

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Sets the value without notifying (a panel showing a stored value).</summary>
    public void SetValueWithoutNotify(float newValue) => SetValue(newValue, notify: false);

    private void SetValue(float newValue, bool notify)
    {
        newValue = MathEx.Clamp01(newValue);
        if (newValue == value)
        {
            return;
        }
        value = newValue;
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }
}
