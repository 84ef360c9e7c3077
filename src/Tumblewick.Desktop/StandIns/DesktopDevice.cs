using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using SDL;
using Tumblewick.Game.Platform;

namespace Tumblewick.Desktop.StandIns;

/// <summary>A desktop: it has a browser and may have a notifier, but no vibrator and no phone apps.</summary>
internal sealed class DesktopDevice : NoServices
{
    public override string Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public static void Notify(Notification notification)
    {
        try
        {
            Process.Start("notify-send", ["--app-name", notification.Title, "--", notification.Title, notification.Message]).Dispose();
        }
        catch (Win32Exception)
        {
            Log.Debug("This desktop has no notifier.");
        }
    }

    public override void OpenLink(Uri link) => SDL3.SDL_OpenURL(link.AbsoluteUri);
}
