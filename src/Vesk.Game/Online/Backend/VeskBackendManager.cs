using System.Net;
using BackEndDataStructures;
using Vesk.Game.Core;
using static BackEndDataStructures.Parser;

namespace Vesk.Game.Online.Backend;

/// <summary>The link to the training backend: the login by user code and the submission of results. Nothing is retried.</summary>
public sealed class VeskBackendManager : Component
{
    // What the error callbacks get when no reply came at all.
    private const long LoginUnanswered = 404;
    private const long ResultsUnanswered = 503;

    // The two interactions that a results record carries apart from the rest.
    public const int FirstHandWashing = 1;
    public const int LastHandWashing = 23;

    /// <summary>The teaching unit that every results record names.</summary>
    public int UT_number;

    private BackendConnector connector = null!;

    public static string GetBasicAuthString(string code) =>
        Convert.ToBase64String([.. code.EnumerateRunes().Select(rune => (byte)(rune.Value <= byte.MaxValue ? rune.Value : '?'))]);

    public List<ExerciseItem> RemoveHandWashingInteractionsFromItemList(List<ExerciseItem> itemList) =>
        itemList.FindAll(item => item.itemId is not (FirstHandWashing or LastHandWashing));

    /// <param name="onError">Gets the reply's status: 401 for an unknown code, and 200 for a reply that is of no use.</param>
    public void LogInUserByCode(string userCode, Action? onSuccess, Action<long>? onError) =>
        StartRoutine(LogInCode_Co(userCode, onSuccess, onError));

    /// <param name="onSuccess">Gets the JSON text that was sent.</param>
    public void SendCurrentUserPuntuation(
        int userID, int exerciseID, string userRolInExercise, string time, List<ExerciseItem> items,
        ExerciseItem handWashInit, ExerciseItem handWashEnd, float puntuation, Action<string>? onSuccess, Action<long>? onError)
    {
        var results = new SenderUserExercisePuntuation
        {
            userId = userID,
            exerciseId = exerciseID,
            UT = UT_number,
            role = userRolInExercise,
            submittedTime = time,
            finalGrade = puntuation,
            items = [.. RemoveHandWashingInteractionsFromItemList(items)],
            handWashInit = handWashInit,
            handWashEnd = handWashEnd,
        };
        StartRoutine(SendPuntuation_Co(results, onSuccess, onError));
    }

    public IEnumerable<Wait> LogInCode_Co(string userCode, Action? onSuccess, Action<long>? onError)
    {
        var request = new BackendRequest();
        foreach (var wait in connector.LogInCode(request, GetBasicAuthString(userCode)))
            yield return wait;

        if (TextOfSuccess(request, LoginUnanswered, onError) is not { } text)
            yield break;

        // The reply carries the access token, so it stays out of the log.
        var login = RecordJson.Read<ReciberLoginResponseUserInfo>(text);
        if (login is not { user.username: not null, access_token.Length: > 0 })
        {
            Log.Warning("The backend's login reply cannot be used.");
            onError?.Invoke((long)HttpStatusCode.OK);
            yield break;
        }

        var player = VeskM.S.VeskPlayer;
        player.SetLoggedUserName(login.user.username);
        player.SetLoggedUserAccessToken(login.access_token);
        player.SetLoggedUserBackendID(login.user.id);
        onSuccess?.Invoke();
    }

    protected override void OnCreate() => connector = Object.Require<BackendConnector>();

    private IEnumerable<Wait> SendPuntuation_Co(
        SenderUserExercisePuntuation results, Action<string>? onSuccess, Action<long>? onError)
    {
        var request = new BackendRequest();
        foreach (var wait in connector.SendPuntuation(request, VeskM.S.VeskPlayer.GetPlayerInfo().loggedUserAccessToken, results))
            yield return wait;

        if (TextOfSuccess(request, ResultsUnanswered, onError) is { } text)
        {
            Log.Info(text);
            onSuccess?.Invoke(RecordJson.Write(results));
        }
    }

    /// <summary>The reply's text if its status is 200. Anything else goes to the error callback.</summary>
    private static string? TextOfSuccess(BackendRequest request, long unanswered, Action<long>? onError)
    {
        if (request.Reply is { Status: HttpStatusCode.OK } reply)
            return reply.Text;

        if (request.Reply is null)
            Log.Warning(request.Error);
        onError?.Invoke((long?)request.Reply?.Status ?? unanswered);
        return null;
    }
}
