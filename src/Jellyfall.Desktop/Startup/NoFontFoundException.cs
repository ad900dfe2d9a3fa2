namespace Jellyfall.Desktop.Startup;

/// <summary>
/// The start's work found no usable font: the run ends with <see cref="ExitCodes.NO_FONT"/> before its window
/// shows and before the settings file is opened.
/// </summary>
internal sealed class NoFontFoundException() : Exception("no .ttf font found in the game's fonts folder nor the system's");
