namespace Tarnvale.Client.Screens.Settings;

// PENDING(browse): replace this file
public sealed partial class SettingsDialog : Dialog<SettingsData>
{
}
