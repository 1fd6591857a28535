using System.Text;
using BackEndDataStructures;
using Vesk.Online;

namespace Vesk.Game.Online.Backend;

/// <summary>One request to the backend. Once it has been sent, it holds either a reply or the reason why none came.</summary>
public sealed class BackendRequest
{
    public WebReply? Reply { get; internal set; }

    public string Error { get; internal set; } = "";
}

/// <summary>Puts the backend's two requests on the wire. Each routine ends when its request has.</summary>
public sealed class BackendConnector : Component
{
    public IEnumerable<Wait> LogInCode(BackendRequest uwr, string basicAuthString)
    {
        yield return Wait.For(Send(uwr, HttpMethod.Post, AppC.URL.loginWithCodeURL, "Basic " + basicAuthString, ""));
    }

    public IEnumerable<Wait> SendPuntuation(
        BackendRequest uwr, string userToken, Parser.SenderUserExercisePuntuation puntuationSender)
    {
        var json = RecordJson.Write(puntuationSender);
        Log.Info(json);
        yield return Wait.For(Send(uwr, HttpMethod.Put, AppC.URL.sendPuntuationURL, "Bearer " + userToken, json));
    }

    private async Task Send(BackendRequest uwr, HttpMethod method, string url, string authorization, string body)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url);
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
            var timeout = TimeSpan.FromSeconds(AppC.Config.seccondsToTimeout);
            uwr.Reply = await App.Require<OnlineServices>().Web.SendAsync(request, timeout);
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is behind a waiting pop-up and must hear of it.
            uwr.Error = error.Message;
        }
    }
}
