/*
 * Scores a role by the share of its weights that was earned, then delivers the result along two
 * paths. SendUserPuntuation sends a JSON record to the server and the same grade to the backend,
 * whose callbacks replace the progress pop-up. On the server, CollectResults files records under
 * their sender and, once enough have come, sends the whole list out; a peer shows it only if its
 * player is a spectator. Grading relies on the exercise and the interaction rows that are set when
 * the controller spawns.
 */
using System.Globalization;
using BackEndDataStructures;
using Vesk.Game.Core;
using Vesk.Game.Interactions;
using Vesk.Game.Online.Backend;
using Vesk.Game.Players;
using Vesk.Net;
using static BackEndDataStructures.Parser;
using static Vesk.Game.Core.PopUps.VeskPopUpManager;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Exercises;

// Grading a role, and sending the results to the backend and, through the host, to the spectator.
public sealed partial class UT6GameController
{
    public const float TopGrade = 10;

    // A player sends one record, and one more after each reconnection. The limit keeps a flood from crowding out the rest.
    private const int MostRecordsOfAPlayer = 3;

    private static readonly Wire<string> recordText = Wire.FixedText(4093);

    private static readonly Request<UT6GameController, string> addUserExercise =
        new(391346725, recordText, static (self, text, sender) => self.CollectResults(text, sender));

    private static readonly ClientMessage<UT6GameController, string[]> getUsersExercise =
        new(1509684141, Wire.Array(recordText), static (self, texts) => self.ShowToSpectator(texts));

    /// <summary>On the server, the records in order of arrival.</summary>
    private readonly List<(int UserId, string Text)> UserExercisePuntuations = [];

    /// <summary>
    /// Scales valor1 from a range of valor2 to one of valor3: 2 out of 8 becomes 2.5 out of 10. The
    /// early 0 also covers a role whose weights are all zero, where 0 / 0 would give NaN.
    /// </summary>
    public static float RuleOf3(float valor1, float valor2, float valor3) => valor1 == 0 ? 0 : valor1 * valor3 / valor2;

    /// <summary>The points of each interaction of a role, in step order. Played without fault they add up to 10.</summary>
    public OrderedDictionary<int, float> GetRolCurrentPoints(PlayerRol rol)
    {
        // Rows that the role does not have, or that cannot be played, are left out of the sum as
        // well, so the others still share the full 10. Weights of 1, 1 and 2 become 2.5, 2.5 and
        // 5.
        var rows = currentEJ.pasos.SelectMany(paso => paso.idsInteracciones).Select(RowOf).OfType<UT6Data.Interaccion>()
            .Where(row => RoleText.Includes(row.rol, rol) && Playable(row.id) is not null)
            .ToList();
        var sum = rows.Sum(row => row.nota);

        OrderedDictionary<int, float> points = [];
        foreach (var row in rows)
        {
            // An id in showedInteractions earns 0 even if it is resolved correctly later. Its
            // weight stays in the sum, so the loss is not spread over the other interactions.
            var isEarned = Interaction.interactions[row.id].resolvedCorrectly.Value && !showedInteractions.Contains(row.id);
            points[row.id] = isEarned ? RuleOf3(row.nota, sum, TopGrade) : 0;
        }
        return points;
    }

    public void SendUserPuntuation(float finalNote, List<ExerciseItem> items)
    {
        var backend = VeskM.S.VeskBackend;
        // The two hand washings travel in fields of their own, and one that is absent becomes a
        // blank item, so the reader need not expect null. The backend call below gets the
        // unfiltered items instead.
        var results = new SenderUserExercisePuntuation
        {
            userId = UserIdOf(LocalPlayer),
            exerciseId = currentEJ.id,
            UT = backend.UT_number,
            role = LocalPlayer.rol.ToString(),
            submittedTime = App.Clock.GetLocalNow().ToString("dd-MM-yyyy HH:mm:ss", CultureInfo.InvariantCulture),
            finalGrade = finalNote,
            items = [.. backend.RemoveHandWashingInteractionsFromItemList(items)],
            handWashInit = items.Find(item => item.itemId == VeskBackendManager.FirstHandWashing) ?? new(),
            handWashEnd = items.Find(item => item.itemId == VeskBackendManager.LastHandWashing) ?? new(),
        };
        AddUserExerciseServerRpc(RecordJson.Write(results));

        // Opened before the backend is called, so that either callback has a panel to replace.
        VeskM.S.VeskPopUp.ShowPopUpPanel(PopUpType.Processing, "SendingPuntuation");
        backend.SendCurrentUserPuntuation(
            results.userId, results.exerciseId, results.role, results.submittedTime, items,
            results.handWashInit, results.handWashEnd, finalNote, OnSendPuntuationSuccess, OnSendPuntuationError);
    }

    public void AddUserExerciseServerRpc(string text) => addUserExercise.Send(this, text);

    public void GetUsersExerciseClientRpc(string[] texts) => getUsersExercise.Send(this, texts);

    /// <summary>
    /// An id too large for an int wraps instead of throwing. Sender and server convert alike, so
    /// the comparison in CollectResults still holds.
    /// </summary>
    private static int UserIdOf(PlayerInfo player) => unchecked((int)player.backendID);

    private static void OnSendPuntuationSuccess(string json)
    {
        VeskM.S.VeskPopUp.ReplaceCurrentPopUpPanel(PopUpType.FeedBack, "PuntuationsSended");
        Log.Info($"Puntuation sended{json}");
    }

    private static void OnSendPuntuationError(long code) => VeskM.S.VeskPopUp.ReplaceCurrentPopUpPanel(PopUpType.Error, code switch
    {
        403 => "ExerciseNotAssignedToUser",
        503 => "PuntuationConnectionError",
        _ => "ErrorSendingPuntuation",
    });

    private void CollectResults(string text, ulong sender)
    {
        Log.Info($"AddUserExerciseServerRpc ->{text}");

        // An unreadable record names nobody, and still counts as its sender's: the others' must not wait for it.
        var named = RecordJson.Read<SenderUserExercisePuntuation>(text)?.userId;
        // Refuses a sender who is no known player, a record that names another user, and a fourth
        // record of the same user.
        if (NetGameManager.S?.FindPlayer(sender) is not { } player
            || (named is not null && named != UserIdOf(player))
            || UserExercisePuntuations.Count(record => record.UserId == UserIdOf(player)) >= MostRecordsOfAPlayer)
        {
            Log.Warning($"A results record from client {sender} was dropped.");
            return;
        }

        UserExercisePuntuations.Add((UserIdOf(player), text));
        // With four players in the lobby the third record triggers the broadcast, and each later
        // one sends the full list again, which replaces the rows shown before. Without a joined
        // lobby the comparison is with null, thus false, and nothing is sent.
        if (UserExercisePuntuations.Count >= VeskM.S.VeskLobby.joinedLobby?.Players.Count - 1)
            GetUsersExerciseClientRpc([.. UserExercisePuntuations.Select(record => record.Text)]);
    }

    private void ShowToSpectator(string[] texts)
    {
        if (LocalPlayer.rol == PlayerRol.Spectator)
            pizarraController?.NotasEvaluador(texts);
    }
}
