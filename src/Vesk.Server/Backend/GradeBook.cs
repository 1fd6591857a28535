using System.Globalization;
using System.Text.Json;

namespace Vesk.Server.Backend;

public sealed record GradedItem(int ItemId, bool Correct, float Grade);

/// <summary>One student's results in one exercise, as the game submits them.</summary>
public sealed record Results(
    int UserId,
    int ExerciseId,
    int UT,
    string Role,
    string SubmittedTime,
    float FinalGrade,
    GradedItem[] Items,
    GradedItem HandWashInit,
    GradedItem HandWashEnd);

public sealed record StoredGrade(string Student, DateTimeOffset Received, Results Results);

/// <summary>Every grade that was submitted. A repeated exercise adds a grade and replaces none.</summary>
public sealed class GradeBook(Database database, TimeProvider time)
{
    // A total is a sum of rounded shares, so full marks can come out a hair above ten.
    private const float HighestGrade = 10.001f;

    public void Add(Student student, Results results)
    {
        if (results.UserId != student.Id)
            throw Refusals.Forbidden("Those are another user's results.");

        Refusals.Require(results.ExerciseId is >= 0 and < int.MaxValue, "There is no such exercise.");
        Refusals.Require(results.Role is "Assistant" or "Nurse" or "Medic" or "Spectator", "There is no such role.");
        Refusals.Require(Refusals.IsLine(results.SubmittedTime, 40), "The time of submission is missing.");
        Refusals.Require(
            results.FinalGrade is >= 0 and <= HighestGrade
            && ItemsOf(results).All(item => item is { Grade: >= 0 and <= HighestGrade }),
            "A grade lies between 0 and 10.");
        if (student.Exercises?.Contains(results.ExerciseId) == false)
            throw Refusals.Forbidden("That exercise is not assigned to this user.");

        database.Execute(
            "INSERT INTO grades (user_id, received, record) VALUES ($1, $2, $3)",
            student.Id, time.GetLocalNow(), JsonSerializer.Serialize(results));
    }

    /// <summary>Oldest first.</summary>
    public List<StoredGrade> All() => database.Query(
        "SELECT name, received, record FROM grades JOIN users ON users.id = user_id ORDER BY grades.id",
        row => new StoredGrade(
            row.GetString(0), row.GetDateTimeOffset(1), JsonSerializer.Deserialize<Results>(row.GetString(2))!));

    /// <summary>Tab-separated text. Exercises are numbered from 1, as on screen.</summary>
    public void WriteTable(TextWriter output)
    {
        output.WriteLine("received\tuser\tunit\texercise\trole\tgrade\tmissed interactions");
        foreach (var (student, received, results) in All())
        {
            // A hand washing that was not part of the grade comes as item 0.
            var missed = ItemsOf(results).Where(item => item is { Correct: false, ItemId: > 0 }).Select(item => item.ItemId);
            output.WriteLine(string.Join(
                '\t',
                received.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                student,
                results.UT,
                results.ExerciseId + 1,
                results.Role,
                results.FinalGrade.ToString("F2", CultureInfo.InvariantCulture),
                string.Join(' ', missed)));
        }
    }

    private static GradedItem[] ItemsOf(Results results) => [results.HandWashInit, .. results.Items, results.HandWashEnd];
}
