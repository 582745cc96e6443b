using RoomEscape.Engine.Input;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Ui;

/// <summary>
/// A horizontal slider between <see cref="MinValue"/> and <see cref="MaxValue"/>. Setting <see cref="Value"/>
/// to a different value (after clamping) fires <see cref="OnValueChanged"/> with the new value; the same value
/// fires nothing. A press or drag on it (any press target in its subtree, usually its track and knob images)
/// sets the value from the pointer's x across its rectangle. It moves <see cref="FillRect"/>'s right anchor and
/// <see cref="HandleRect"/>'s anchors to the value.
/// </summary>
public sealed class UiSlider : Component, IPointerPressHandler, IPointerDragHandler
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    /// <summary>Only whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Whether the pointer can move it.</summary>
    public bool Interactable { get; set; } = true;

    public UiRect? FillRect { get; set; }

    public UiRect? HandleRect { get; set; }

    /// <summary>Fired with the new value on every real change.</summary>
    public ActionList<float> OnValueChanged { get; private set; } = new();

    /// <summary>The value; see the class summary for when it notifies.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value from 0 (minimum) to 1 (maximum).</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);

    /// <summary>Sets the value without firing <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v))
        {
            v = MinValue;
        }

        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == value)
        {
            UpdateVisuals();
            return;
        }

        value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    protected internal override void OnCreate() => UpdateVisuals();

    private void UpdateVisuals()
    {
        var t = Math.Clamp(NormalizedValue, 0, 1);
        if (FillRect != null)
        {
            FillRect.AnchorMax = FillRect.AnchorMax with { X = t };
        }

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = t };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = t };
        }
    }

    public void OnPointerPress(PointerEventData e) => SetFromPointer(e);

    public void OnPointerDrag(PointerEventData e) => SetFromPointer(e);

    private void SetFromPointer(PointerEventData e)
    {
        if (!Interactable)
        {
            return;
        }

        var rect = SceneObject.GetComponent<UiRect>()?.ScreenRect(World);
        if (rect is not { Width: > 0 } r)
        {
            return;
        }

        var t = Math.Clamp((e.ScreenPosition.X - r.X) / r.Width, 0, 1);
        Value = MinValue + t * (MaxValue - MinValue);
    }
}
