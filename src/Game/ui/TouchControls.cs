namespace Campfire.Game.UI;

/// <summary>The two touch areas over the play view, as <see cref="TouchControlsBuilder"/> made them.</summary>
public sealed record TouchControls(Kelvo_Joystick Joystick, Kelvo_CameraTouchController CameraArea);
