using System.Net;

namespace Vesk.Online;

/// <summary>A refusal by a service, or a call that got no answer. The message never holds a secret.</summary>
public sealed class ServiceException(HttpStatusCode? status, string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The status that the service answered with, or null when no answer came.</summary>
    public HttpStatusCode? Status => status;
}
