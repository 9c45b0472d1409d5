/*
 * Pairs a width and height as an immutable value compared by content.
 */
namespace Campfire.Desktop.Windowing;

public readonly record struct WindowSize(int Width, int Height);
