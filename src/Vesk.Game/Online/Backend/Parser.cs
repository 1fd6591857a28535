using System.Text.Json;

namespace BackEndDataStructures;

/// <summary>The backend's JSON records. Field names and their order are the wire format.</summary>
public static class Parser
{
    public sealed class UserInfo
    {
        public ulong id;
        public string username = "";
        public string password = "";
        public string role = "";
    }

    public sealed class ReciberLoginResponseUserInfo
    {
        public UserInfo user = new();
        public string access_token = "";
    }

    /// <summary>One player's results, as sent to the backend and to the host.</summary>
    public sealed class SenderUserExercisePuntuation
    {
        public int userId;
        public int exerciseId;
        public int UT;
        public string role = "";

        /// <summary>Local time, as "dd-MM-yyyy HH:mm:ss".</summary>
        public string submittedTime = "";

        public float finalGrade;

        /// <summary>Every graded interaction but the two hand washings.</summary>
        public ExerciseItem[] items = [];

        public ExerciseItem handWashInit = new();
        public ExerciseItem handWashEnd = new();
    }

    public sealed class ExerciseItem
    {
        public int itemId;
        public bool correct;
        public float grade;
    }
}

/// <summary>Writes and reads the records of <see cref="Parser"/>.</summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Null if the text is no such record. A field is null only where the text says so.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
