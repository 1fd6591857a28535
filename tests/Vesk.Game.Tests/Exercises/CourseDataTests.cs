/*
 * Checks how the course tables and question terms are loaded, refused, translated and searched.
 * The constructor starts a game and takes its course manager; xUnit builds a new instance for each
 * test, so the tables that one test replaces do not reach the next. The helpers put in a table or
 * terms and, except for AddTerms, load the course again. AssertRefused wraps such a load and
 * checks that the earlier data object is still in place.
 */
using System.Globalization;
using Vesk.Content;
using Vesk.Engine.Localization;
using Vesk.Game.Core;
using Vesk.Game.Exercises;
using Vesk.Game.Interactions;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Exercises;

public sealed class CourseDataTests : IDisposable
{
    /// <summary>
    /// Fifteen cells, so step cells appended to it start at cell 16. The numbers mix a decimal
    /// comma, a decimal point and an exponent on purpose of the reading test.
    /// </summary>
    private const string Exercise = "ej4\tCase\t3\t\t\t97,5\t98.5\t1\t0\t80\t70\t20\t16\t3.66e1\t120/80";

    private readonly Classroom room = new();
    private readonly TestApp game;
    private readonly UT6DataManager course;

    public CourseDataTests()
    {
        game = room.Services.StartGame();
        course = game.Read(() => VeskM.S.UT6DataM);
    }

    public void Dispose() => room.Dispose();

    [Fact]
    public void The_shipped_course_holds_together_in_both_languages()
    {
        // Every row of the files is loaded, whatever their number: an author adds exercises without touching this test.
        var (exercises, rows) = (course.GetEjercicios(), course.GetInteracciones());
        Assert.NotEmpty(exercises);
        Assert.Equal(ShippedCourse.Exercises, exercises.Keys);
        Assert.Equal(ShippedCourse.Interactions, rows.Keys);
        Assert.All(rows.Values, row => Assert.Contains(Enum.GetValues<PlayerRol>(), rol => RoleText.Includes(row.rol, rol)));
        foreach (var exercise in exercises.Values)
        {
            Assert.True(Enum.IsDefined(exercise.genero), $"Exercise {exercise.id} has no patient {exercise.genero}.");
            var ids = exercise.pasos.SelectMany(paso => paso.idsInteracciones).ToList();
            Assert.Distinct(ids);
            // The first argument is the permitted superset: an exercise may leave rows unused, but
            // may not name one that does not exist.
            Assert.Subset(rows.Keys.ToHashSet(), ids.ToHashSet());
            // The lowest bound on a course: each exercise opens with interaction 1 and closes with
            // 23.
            Assert.Equal((1, 23), (ids[0], ids[^1]));
        }

        string[] terms = [.. exercises.Keys.Select(id => $"Ejercicios/{id}"), .. rows.Keys.Select(id => $"Interacciones/int{id}")];
        Assert.DoesNotContain(terms, term => Assets.Terms.Find(term, "en") is null || Assets.Terms.Find(term, "es") is null);

        // Taken before the language changes, as the Spanish questions are compared with it below.
        var english = course.GetPanelData();
        Translator.Of(game.App).Language = "es";
        foreach (var (id, question) in course.GetPanelData())
        {
            Assert.NotEqual(english[id].title, question.title);
            Assert.Contains(question.options, option => option.isCorrect);
            // Flags are compared position by position, so a translation may not reorder the
            // options or mark another answer.
            Assert.Equal(english[id].options.Select(option => option.isCorrect), question.options.Select(option => option.isCorrect));
        }
    }

    [Theory]
    [InlineData("es-ES", "\r\n")]
    [InlineData("en-US", "\n")]
    public void A_table_reads_alike_in_every_region_and_with_either_line_end(string region, string lineEnd)
    {
        CultureInfo.CurrentCulture = new CultureInfo(region);
        // The first line is skipped although it looks like an exercise, and so is the row without
        // an id. An id may lack its "ej". The empty cell after 3_4 ends the steps, so the 9 is not
        // read.
        Load(string.Join(lineEnd, "ej9\theader", $"{Exercise}\t1\t3_4\t\t9", "\tno id", Exercise.Replace("ej4", "5"), ""));

        var exercise = course.GetEjercicios()[4];
        Assert.Equal([4, 5], course.GetEjercicios().Keys);
        // Read by the rules of en-US, "97,5" would come out as 975, since the comma groups
        // thousands there.
        Assert.Equal((97.5f, 98.5f, 36.6f, true), (exercise.SPO2Inicial, exercise.SPO2Final, exercise.TC, exercise.pulsioximetroInicio));
        Assert.Equal([[1], [3, 4]], exercise.pasos.Select(paso => paso.idsInteracciones));
        // Blood pressure is the last cell of this row, so a carriage return left over from the
        // line end would show here.
        Assert.Equal("120/80", course.GetEjercicios()[5].BP);
    }

    [Theory]
    [InlineData("ej4\tshort", "Steps.tsv, line 2, cell 3")]
    [InlineData(Exercise + "\t3__4", "Steps.tsv, line 2, cell 16")]
    [InlineData(Exercise + "\n" + Exercise, "Steps.tsv, line 3, cell 1")]
    public void A_broken_table_says_where_and_keeps_the_earlier_course(string rows, string place) =>
        AssertRefused(place, () => Load("header\n" + rows));

    /// <summary>
    /// The terms lack the underscore, repeat option 1 under the spelling 01, give a title without
    /// options, and hold an answer key that does not fit question 3.
    /// </summary>
    [Theory]
    [InlineData("70Opt1", "text")]
    [InlineData("3_Opt01", "a second option 1")]
    [InlineData("70_Title", "a question without options")]
    [InlineData("3_Correctas", "0_3")]
    public void A_broken_question_names_its_term_and_keeps_the_earlier_course(string key, string text) =>
        AssertRefused($"Paneles/{key}", () => AddQuestionTerms($"{key}\t{text}"));

    [Fact]
    public void Options_are_ordered_by_number_and_the_answer_key_counts_positions()
    {
        // Sorted as text, 10 would come before 2. The key counts from 0, so 2 marks the third
        // option, "ten", and not the one numbered 2; naming it twice does no harm.
        AddQuestionTerms("70_Opt10\tten\n70_Opt2\ttwo\n70_Opt1\tone\n70_Correctas\t2_2");

        Assert.Equal(
            [("one", false), ("two", false), ("ten", true)],
            course.GetPanelData()[70].options.Select(option => (option.optionText, option.isCorrect)));
    }

    /// <summary>
    /// The shown number is the id plus one, so 14 finds exercise 13. An ordinary space in the
    /// filter matches the non-breaking one in the statement.
    /// </summary>
    [Theory]
    [InlineData("14", 13)]
    [InlineData("COPD", 3)]
    [InlineData("is 80 %", 4)]
    public void The_filter_matches_the_shown_number_and_the_statement(string filter, int id)
    {
        // A course of its own, so that the shipped statements may say anything. A number keeps its unit by a space that does
        // not break.
        AddTerms("Ejercicios", "3\tCOPD: Venturi mask\n4\tSaturation is 80\u00A0%\n13\tA pacemaker check");
        Load(string.Join('\n', "header", Exercise.Replace("ej4", "ej3"), Exercise, Exercise.Replace("ej4", "ej13")));

        Assert.Equal([id], game.Read(() => course.FilterExercise(filter)).Keys);
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("es-ES")]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void The_filter_finds_the_same_exercises_in_every_region(string region)
    {
        // In Turkish a capital I is the capital of a dotless i.
        var (culture, uiCulture) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(region);
        try
        {
            AddTerms("Ejercicios", "3\tCOPD: Venturi mask\n4\tInhaler with a spacer\n13\tA metered-dose INHALER");
            Load(string.Join('\n', "header", Exercise.Replace("ej4", "ej3"), Exercise, Exercise.Replace("ej4", "ej13")));

            string[] searches = ["INHALER", "inhaler", "Inhaler", "4"];
            // "4" finds the shown numbers 4 and 14, which are ids 3 and 13; exercise 4 is shown as
            // 5.
            Assert.Equal(
                [[4, 13], [4, 13], [4, 13], [3, 13]],
                searches.Select(search => game.Read(() => course.FilterExercise(search)).Keys.ToArray()));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, uiCulture);
        }
    }

    private void Load(string exercises)
    {
        // The name given here is the one that the error messages quote.
        course.tablaEjercicios = new TableText("Steps.tsv", exercises);
        game.Do(course.LoadTableData);
    }

    private void AddQuestionTerms(string rows)
    {
        AddTerms("Paneles", rows);
        // The questions are built from the terms during the load, so the terms must be in place
        // first.
        game.Do(course.LoadTableData);
    }

    /// <summary>
    /// Starts from the shipped terms on each call, so additions from an earlier call are not
    /// carried over.
    /// </summary>
    private void AddTerms(string table, string rows) =>
        game.App.Provide(TermTable.Merge(Assets.Terms, TermTable.FromTsv(table, "Key\ten\n" + rows)));

    private void AssertRefused(string place, Action load)
    {
        var before = course.ut6Data;
        game.ExpectError(place);
        load();

        // Compares references: a refused load must leave the same object, not a rebuilt or
        // half-filled one.
        Assert.Same(before, course.ut6Data);
        Assert.True(game.HasLogged(place));
    }
}
