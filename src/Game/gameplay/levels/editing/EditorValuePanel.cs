using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// The inspector: the values of what is picked (an entry, the finish, the mammoth) or, with nothing
/// picked, the level's own settings, one of them chosen at a time and stepped with the keyboard:
/// a number up or down, a switch flipped, a choice turned to the next. Each step is a change of the
/// document, undone as any other. Texts, colours and points are left to the file.
/// </summary>
public sealed class EditorValuePanel(LevelEditor editor)
{
    /// <summary>The level's own settings the inspector steps, by their path in the file.</summary>
    public static readonly string[] LevelSettings =
    [
        "trackLength", "randomSelection", "player.speed", "player.halfWidth", "camera.follow", "camera.blendTime",
        "environment.fogStart", "environment.fogEnd",
    ];

    private EditorPick _of = EditorPick.None with { Index = -2 };
    private int _chosen;

    /// <summary>The fields of what is picked, by their path in the file, with the value each has.</summary>
    public IReadOnlyList<(string Field, JsonNode? Value)> Fields
    {
        get
        {
            var node = NodeOf(editor.Selection);
            return editor.Selection.Kind == EditorPickKind.None
                ? [.. LevelSettings.Select(path => (path, Find(node, path)))]
                : [.. node.Where(pair => pair.Key != EntryKinds.KindProperty && pair.Value is JsonValue).Select(static pair => (pair.Key, pair.Value))];
        }
    }

    /// <summary>The field the keys step, by its place in <see cref="Fields"/>.</summary>
    public int Chosen
    {
        get
        {
            if (_of != editor.Selection)
            {
                _of = editor.Selection;
                _chosen = 0;
            }

            return Math.Min(_chosen, Math.Max(0, Fields.Count - 1));
        }
    }

    /// <summary>Chooses the next field (or, with <paramref name="by"/> −1, the one before), going round.</summary>
    public void Choose(int by)
    {
        var count = Fields.Count;
        _chosen = count == 0 ? 0 : (((Chosen + by) % count) + count) % count;
    }

    /// <summary>Steps the chosen field: a number by <paramref name="by"/> steps (a whole number by one each), a switch flipped, a choice turned.</summary>
    public bool Step(int by, bool fine = false)
    {
        var fields = Fields;
        if (fields.Count == 0)
        {
            return false;
        }

        var (field, value) = fields[Chosen];
        var next = Stepped(field, value, by, fine);
        if (next is null)
        {
            return false;
        }

        editor.SetValue(field, next);
        return true;
    }

    private JsonValue? Stepped(string field, JsonNode? value, int by, bool fine)
    {
        switch (value?.GetValueKind())
        {
            case JsonValueKind.True or JsonValueKind.False:
                return JsonValue.Create(!value.GetValue<bool>());
            case JsonValueKind.Number when IsWhole(field):
                return JsonValue.Create(int.Parse(value.ToJsonString(), CultureInfo.InvariantCulture) + by);
            case JsonValueKind.Number:
                var step = fine ? 0.1f : 0.5f;
                var number = float.Parse(value.ToJsonString(), CultureInfo.InvariantCulture);
                return JsonValue.Create(MathF.Round(number + (by * step), 3));
            case JsonValueKind.String when Choices(field) is { Length: > 0 } choices:
                var at = Array.IndexOf(choices, value.GetValue<string>());
                return JsonValue.Create(choices[(((at + by) % choices.Length) + choices.Length) % choices.Length]);
            default:
                return null;
        }
    }

    private bool IsWhole(string field) => PropertyOf(field)?.PropertyType == typeof(int);

    /// <summary>The names a choice may take, as the file writes them; none for a free text.</summary>
    private string[] Choices(string field) =>
        PropertyOf(field)?.PropertyType is { IsEnum: true } type ? [.. Enum.GetNames(type).Select(static name => JsonNamingPolicy.CamelCase.ConvertName(name))] : [];

    private PropertyInfo? PropertyOf(string field)
    {
        var type = editor.Selection.Kind switch
        {
            EditorPickKind.Entry => editor.Document.Level.Entries[editor.Selection.Index].GetType(),
            EditorPickKind.Finish => typeof(FinishEntry),
            EditorPickKind.Mammoth => typeof(MammothEntry),
            _ => typeof(LevelData),
        };
        foreach (var part in field.Split('.'))
        {
            var property = type.GetProperty(part, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
            if (property is null)
            {
                return null;
            }

            if (part == field.Split('.')[^1])
            {
                return property;
            }

            type = property.PropertyType;
        }

        return null;
    }

    private JsonObject NodeOf(EditorPick pick)
    {
        var level = editor.Document.Level;
        return pick.Kind switch
        {
            EditorPickKind.Entry => LevelFile.ToNode(level.Entries[pick.Index]),
            EditorPickKind.Finish => LevelFile.ToNode(level.Finish),
            EditorPickKind.Mammoth => LevelFile.ToNode(level.Mammoth ?? new MammothEntry()),
            _ => LevelFile.ToNode(level),
        };
    }

    private static JsonNode? Find(JsonObject node, string path)
    {
        JsonNode? at = node;
        foreach (var part in path.Split('.'))
        {
            at = at?[part];
        }

        return at;
    }
}
