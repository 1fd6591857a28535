/*
 * Tests logging in by code and sending grades through the game's backend client, with the services
 * working, failing or out of reach. LogIn and Submit each wrap one client call and give both of
 * its callbacks to Outcome, which waits for whichever reports. Success reports a string and
 * failure a status of type long, so a single value tells which callback ran and with what. That is
 * why the expected statuses carry an L: a boxed int would not equal them.
 */
using System.Net;
using Vesk.Game.Online;
using Vesk.Game.Online.Backend;
using Vesk.Server;
using static BackEndDataStructures.Parser;

namespace Vesk.Game.Tests.Online;

public sealed class BackendTests : IDisposable
{
    private readonly LobbyParty party = new();

    public void Dispose() => party.Dispose();

    [Fact]
    public void A_grade_travels_as_written_and_is_stored_without_a_secret_in_the_log()
    {
        var ana = party.Arrive("Ana");

        // The items list holds only item 4, because the items passed as the two hand washes, 1 and
        // 23, are taken out of it.
        Assert.Equal(
            """{"userId":1,"exerciseId":2,"UT":7,"role":"Nurse","submittedTime":"01-02-2030 10:00:00","finalGrade":7.5,"items":"""
            + """[{"itemId":4,"correct":true,"grade":2.5}],"handWashInit":{"itemId":1,"correct":true,"grade":5},"handWashEnd":"""
            + """{"itemId":23,"correct":false,"grade":0}}""",
            Submit(ana, exercise: 2));
        var stored = Assert.Single(party.Services.Grades);
        Assert.Equal(("Ana", 7.5f), (stored.Student, stored.Results.FinalGrade));
        Assert.False(ana.App.HasLogged(ana.Hub.VeskPlayer.GetPlayerInfo().loggedUserAccessToken));
    }

    [Fact]
    public void A_refused_grade_reports_why()
    {
        var ana = party.Arrive("Ana", exercises: [0]);

        Assert.Equal(403L, Submit(ana, exercise: 1));
        // Even a success status such as 204 ends in the error callback here.
        using (party.Services.Fail("PUT", HttpStatusCode.NoContent))
            Assert.Equal(204L, Submit(ana, exercise: 0));
        using (party.Services.TakeDown())
            Assert.Equal(503L, Submit(ana, exercise: 0));
        var store = party.Services.Get<Database>();
        // SQLite then refuses writes but still reads, so the request passes the server's checks
        // and fails only when storing.
        store.Execute("PRAGMA query_only = ON");
        Assert.Equal(500L, Submit(ana, exercise: 0));
        store.Execute("PRAGMA query_only = OFF");
        ana.Hub.VeskPlayer.SetLoggedUserAccessToken("");
        Assert.Equal(401L, Submit(ana, exercise: 0));
        Assert.Empty(party.Services.Grades);
    }

    [Fact]
    public void A_failed_login_reports_why_and_changes_nothing()
    {
        var ana = party.Arrive("Ana");
        // Kept for the reference comparison at the end: a failed login must not even replace this
        // object with an equal one.
        var before = ana.Hub.VeskPlayer.GetPlayerInfo();

        Assert.Equal(401L, LogIn(ana, "wrong"));
        // Each reply arrives with status 200 but lacks something: valid JSON, any content, the
        // token or the user. The status 200 therefore comes from the failure callback.
        string[] useless = ["<html>", "null", """{"user":{"id":9,"username":"X"}}""", """{"user":null,"access_token":"t"}"""];
        foreach (var reply in useless)
        {
            using (party.Services.Fail("signinCode", HttpStatusCode.OK, reply))
                Assert.Equal(200L, LogIn(ana, "any"));
        }
        using (party.Services.Delay("signinCode"))
            Assert.Equal(404L, LogIn(ana, "any"));

        // Emptied so that the check below speaks only of the next attempt, which must fail without
        // a request in the log.
        party.Services.Requests.Clear();
        ana.App.App.Require<OnlineSettings>().BackendUrl = "http://school.example/";
        Assert.Equal(404L, LogIn(ana, "any"));
        Assert.Empty(party.Services.Requests);
        Assert.Same(before, ana.Hub.VeskPlayer.GetPlayerInfo());
    }

    [Fact]
    public void Without_the_services_the_menu_still_opens_and_nobody_is_signed_in()
    {
        // Not disposed, so the outage lasts through the whole start.
        party.Services.TakeDown();
        var guest = party.Open();
        guest.App.ExpectError("Cannot reach");
        party.World.Run(20);

        Assert.Equal("MainMenu", guest.Scene);
        Assert.False(guest.Hub.VeskAuth.IsPlayerSigned());
    }

    /// <summary>
    /// Latin-1 has a byte each for a and ñ but none for the euro sign or the emoji, which are
    /// replaced. Four characters give four bytes, hence the == at the end.
    /// </summary>
    [Fact]
    public void The_login_header_is_latin_1() => Assert.Equal("YfE/Pw==", VeskBackendManager.GetBasicAuthString("añ€😀"));

    private object LogIn(Guest guest, string code) =>
        Outcome(guest, report => guest.Hub.VeskBackend.LogInUserByCode(code, () => report("in"), status => report(status)));

    private object Submit(Guest guest, int exercise)
    {
        List<ExerciseItem> items =
        [
            new() { itemId = 1, correct = true, grade = 5 },
            new() { itemId = 4, correct = true, grade = 2.5f },
            new() { itemId = 23 },
        ];
        return Outcome(guest, report => guest.Hub.VeskBackend.SendCurrentUserPuntuation(
            1, exercise, "Nurse", "01-02-2030 10:00:00", items, items[0], items[2], 7.5f, report, status => report(status)));
    }

    /// <summary>
    /// Runs the call inside the guest's app, then lets the world run until a callback has reported.
    /// A reported null would look like no answer.
    /// </summary>
    private object Outcome(Guest guest, Action<Action<object>> call)
    {
        object? outcome = null;
        guest.App.Do(() => call(reported => outcome = reported));
        party.World.Until(() => outcome is not null, seconds: 16);
        return outcome!;
    }
}
