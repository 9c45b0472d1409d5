using System.Collections;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Platform;
using Campfire.Platform.Device;

namespace Campfire.Game.Services;

/// <summary>
/// Lowers the window's brightness when nobody has touched the screen or pressed a key for a while, and brings
/// it back at the next touch or key. Every change of the window runs on the device's interface thread.
/// </summary>
public sealed class ScreenDimmer : Behaviour
{
    public const float MinBrightness = 0.01f;

    public float idleTimeToDim = 10f;
    public float dimBrightness = 0.2f;
    public float normalBrightness = 1f;
    public float fadeTime = 1f;

    public double _lastInputTime;
    public bool _isDimmed;

    private TaskHandle? _fade;
    private IDeviceActivity? activity;
    private IDeviceWindow? window;
    private WindowAttributes? layoutParams;

    public bool IsDimmed => _isDimmed;

    public void Dim()
    {
        if (_isDimmed) return;
        _isDimmed = true;
        StartFade(normalBrightness, dimBrightness);
    }

    public void Undim()
    {
        if (!_isDimmed) return;
        _isDimmed = false;
        StartFade(dimBrightness, normalBrightness);
    }

    public void SetBrightness(float value)
    {
        if (activity is null || window is null) return;
        try
        {
            var target = window;
            activity.RunOnUiThread(() =>
            {
                layoutParams ??= target.Attributes;
                layoutParams.ScreenBrightness = Math.Clamp(value, MinBrightness, 1f);
                target.SetAttributes(layoutParams);
            });
        }
        catch (Exception ex)
        {
            DebugLogger.LogWarning("[ScreenDimmer] SetBrightness failed: " + ex.Message);
        }
    }

    protected override void Start()
    {
        _lastInputTime = App.Current.Clock.UnscaledTime;
        try
        {
            var current = DeviceServices.Current.Activity;
            if (current is null) return;
            activity = current;
            current.RunOnUiThread(() =>
            {
                window = current.Window;
                layoutParams = window?.Attributes;
            });
        }
        catch (Exception ex)
        {
            activity = null;
            DebugLogger.LogWarning("[ScreenDimmer] Init failed: " + ex.Message);
        }
    }

    protected override void Update()
    {
        var now = App.Current.Clock.UnscaledTime;
        if (AnyInput())
        {
            _lastInputTime = now;
            if (_isDimmed) Undim();
        }

        if (!_isDimmed && now - _lastInputTime > idleTimeToDim) Dim();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // A fade still running would carry on after the return and leave the screen dim while it counts as normal.
        StopCoroutine(_fade);
        _fade = null;
        if (!paused)
        {
            _lastInputTime = App.Current.Clock.UnscaledTime;
            _isDimmed = false;
        }

        SetBrightness(normalBrightness);
    }

    /// <summary>A finger (or the mouse button) on the screen, or a key down; on a desktop a held key counts as a held finger.</summary>
    private static bool AnyInput()
    {
        var input = App.Current.Input;
        foreach (var pointer in input.Pointers.Pointers)
        {
            if (pointer.IsPressed || pointer.PressedThisFrame) return true;
        }

        return input.AnyKey;
    }

    private void StartFade(float from, float to)
    {
        StopCoroutine(_fade);
        _fade = StartCoroutine(Fade(from, to));
    }

    private IEnumerator Fade(float from, float to)
    {
        if (fadeTime <= 0f)
        {
            SetBrightness(to);
            yield break;
        }

        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= fadeTime)
            {
                SetBrightness(to);
                yield break;
            }

            elapsed += App.Current.Clock.UnscaledDeltaTime;
            SetBrightness(from + (to - from) * Math.Min(1f, elapsed / fadeTime));
            yield return null;
        }
    }
}
