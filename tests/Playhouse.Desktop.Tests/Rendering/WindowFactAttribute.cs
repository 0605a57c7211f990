namespace Playhouse.Desktop.Tests.Rendering;

/// <summary>A test that opens a real window: skipped where no display exists (run it under xvfb-run).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: run under xvfb-run -a -s \"-screen 0 1920x1080x24\"";
    }
}
