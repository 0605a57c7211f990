using Playhouse.Engine.Core;

namespace Playhouse.Engine.Net;

/// <summary>
/// A web request under way. It completes in the frame loop: <see cref="IsDone"/>, <see cref="Result"/>
/// and the callback given when it started all change on the main thread, in the coroutine phase of a
/// frame, never inside the call that started it. A coroutine may yield it to wait for it.
/// </summary>
public sealed class WebRequest : IAsyncWait
{
    internal WebRequest(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }
    public string Url { get; }

    /// <summary>True once the result is in (and the callback has run).</summary>
    public bool IsDone { get; private set; }

    /// <summary>The outcome; null until <see cref="IsDone"/>.</summary>
    public WebResult Result { get; private set; }

    internal void Complete(WebResult result)
    {
        Result = result;
        IsDone = true;
    }
}
