namespace Playhouse.Engine.Net;

/// <summary>Why a web request failed.</summary>
public enum WebFailure
{
    None,
    /// <summary>Not an absolute http or https address; nothing was sent.</summary>
    InvalidUrl,
    /// <summary>No answer could be had: no connection, a broken one, or an answer too large.</summary>
    Transport,
    /// <summary>No complete answer within the request's timeout.</summary>
    Timeout,
    /// <summary>The server answered with a status outside 200-299.</summary>
    HttpStatus,
    /// <summary>The client was closed before the answer came.</summary>
    Cancelled,
}

/// <summary>The outcome of a web request. Only a 2xx answer that arrived whole is a success.</summary>
public sealed class WebResult
{
    internal WebResult(WebFailure failure, int statusCode, string body, string error)
    {
        Failure = failure;
        StatusCode = statusCode;
        Body = body ?? "";
        Error = error;
    }

    public bool Success => Failure == WebFailure.None;
    public WebFailure Failure { get; }

    /// <summary>The HTTP status of the answer, or 0 when none came.</summary>
    public int StatusCode { get; }

    /// <summary>The answer's text (also of a failed status, for the log); "" when none came.</summary>
    public string Body { get; }

    /// <summary>What went wrong, for the log; null on success.</summary>
    public string Error { get; }

    public override string ToString() => Success ? $"HTTP {StatusCode}" : $"{Failure}: {Error}";
}
