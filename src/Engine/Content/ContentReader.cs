using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Content;

/// <summary>
/// Fills assets from their parsed files. Public fields are set by their exact names; a key without a
/// field is an error, a missing key keeps the field's initial value. Fields typed as an asset (also as
/// list or array elements, and inside plain nested classes and structs) hold the referenced asset's name and are
/// resolved against the whole <see cref="ContentSet"/>, so references across files and cycles work.
/// Every other value (numbers, strings, structs, dictionaries) is read by System.Text.Json; enums by exact
/// name or by the number of a defined value (<see cref="DefinedEnumConverter{T}"/>).
/// Null is refused wherever the field's declared type is not nullable: in the field itself and inside its
/// lists. A key the file lacks is an error for a field marked <see cref="RequiredAttribute"/> and for a field
/// of a non-nullable reference type that is still null. <see cref="NotBlankAttribute"/> and
/// <see cref="ColorTextAttribute"/> check strings, <see cref="NamesAssetAttribute"/> a name looked up later;
/// <see cref="PositiveAttribute"/>, <see cref="NonNegativeAttribute"/> and <see cref="FiniteAttribute"/> check
/// numbers (<see cref="NumberRules"/>). Where a file leaves out a nested record, the default the code gives is
/// checked the same way, down through its records: its colours, its numbers, and its references whose type
/// needs one. Problems are collected, not thrown, so one load reports all of them. The reader also notes, per
/// file, the first field of another file that refers to one of its assets.
/// </summary>
internal sealed class ContentReader
{
    private readonly ContentSet set;
    private readonly List<ContentError> errors;
    private readonly ContentTypeKeys typeKeys;
    private readonly JsonSerializerOptions valueOptions = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new DefinedEnumConverterFactory() },
    };

    private readonly NullabilityInfoContext nullability = new();
    private readonly Dictionary<ContentAsset, string> fileOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, string> referrers = new(StringComparer.Ordinal);

    // What reflection says of a type or a field is asked once per load, not once per object read: a load
    // reads thousands of objects of a few hundred types, and attribute and nullability look-ups are slow.
    private readonly Dictionary<Type, FieldInfo[]> fieldsOf = new();
    private readonly Dictionary<(Type Type, string Name), FieldInfo?> settable = new();
    private readonly Dictionary<FieldInfo, NullabilityInfo> nullabilityOf = new();
    private readonly Dictionary<FieldInfo, (JsonConverterAttribute? Own, bool Required, bool NotBlank, NamesAssetAttribute? Names, bool Colour, bool Numbers)> marksOf = new();
    private readonly Dictionary<FieldInfo, JsonSerializerOptions?> ownOptions = new();
    private readonly Dictionary<Type, (bool Plain, bool StructWithReferences, bool NestedBase, bool Record)> shapeOf = new();
    private readonly Dictionary<Type, HashSet<string>> enumNames = new();

    private string file = "";

    public ContentReader(ContentSet set, List<ContentError> errors, ContentTypeKeys? typeKeys = null)
    {
        this.set = set;
        this.errors = errors;
        this.typeKeys = typeKeys ?? new ContentTypeKeys();
        foreach (var entry in set.Entries)
            fileOf[entry.Asset] = entry.File;
    }

    /// <summary>"other.json: field 'path'", the first reference read from another file to an asset of <paramref name="assetFile"/>.</summary>
    public string? FirstReferrer(string assetFile) => referrers.GetValueOrDefault(assetFile);

    public void Fill(ContentEntry entry, JsonElement json)
    {
        file = entry.File;
        if (json.ValueKind != JsonValueKind.Object)
            Error("", $"expected a JSON object, found {Snippet(json)}");
        else
            FillFields(entry.Asset, json, "");
    }

    private void FillFields(object target, JsonElement json, string path)
    {
        var type = target.GetType();
        var seen = new HashSet<string>();
        var failed = new HashSet<string>();
        foreach (var property in json.EnumerateObject())
        {
            string at = At(path, property.Name);
            if (!seen.Add(property.Name))
            {
                Error(at, "the key appears twice");
                continue;
            }

            // The class was chosen by this key when the object was made.
            if (property.Name == ContentTypeKeys.Key)
                continue;

            var field = Settable(type, property.Name);
            if (field == null)
                Error(at, target is ContentAsset && property.Name == nameof(ContentAsset.name)
                    ? "an asset's name comes from its file's path and cannot be set"
                    : $"unknown key ({type.Name} has no such field)");
            else if (Marks(field).Own is { } own)
            {
                if (TryReadWith(field, own, property.Value, field.FieldType, at, out object? read))
                    field.SetValue(target, read);
                else
                    failed.Add(property.Name);
            }
            else if (TryRead(property.Value, field.FieldType, Nullability(field), at, out object? value))
                field.SetValue(target, value);
            else
                failed.Add(property.Name);
        }

        foreach (var field in FieldsOf(type))
        {
            if (Settable(type, field.Name) == field && !failed.Contains(field.Name))
                CheckField(target, field, seen.Contains(field.Name), At(path, field.Name));
        }
    }

    // What a type cannot say: keys that must be present, text that must show, colours that must parse.
    private void CheckField(object target, FieldInfo field, bool present, string at)
    {
        object? value = field.GetValue(target);
        var marks = Marks(field);
        if (!present && marks.Required)
        {
            Error(at, "the key is missing; it is required");
            return;
        }

        if (!present && value is null && !field.FieldType.IsValueType && Nullability(field).ReadState == NullabilityState.NotNull)
        {
            Error(at, $"the key is missing; a {TypeName(field.FieldType)} is required");
            return;
        }

        if (marks.NotBlank && value is string text && string.IsNullOrWhiteSpace(text))
            Error(at, "must not be blank");
        if (marks.Names is { } names)
            CheckName(names.Type, value as string, at);
        CheckValue(field, value, at);
        if (!present && value is not null && Shape(value.GetType()).Record)
            CheckDefaults(value, at, depth: 0);
    }

    // The checks a value must pass wherever it came from: the file, or the code's default.
    private void CheckValue(FieldInfo field, object? value, string at)
    {
        var marks = Marks(field);
        if (marks.Colour && value is string colour && !Rendering.Color.TryFromHex(colour, out _))
            Error(at, $"expected a colour as #RRGGBB or #RRGGBBAA, found \"{Shorten(colour)}\"");
        if (marks.Numbers)
        {
            foreach (var (path, problem) in NumberRules.Check(field, value, at))
                Error(path, problem);
        }
    }

    private void CheckName(Type type, string? name, string at)
    {
        if (string.IsNullOrEmpty(name))
        {
            Error(at, $"must name a {type.Name}");
            return;
        }

        var matches = set.Matching(name, type);
        if (matches.Count > 1)
            Error(at, ContentSet.Ambiguity(name, matches));
        else if (matches.Count == 0)
            Error(at, $"unknown {type.Name} '{Shorten(name)}'");
    }

    // A nested record the file leaves out keeps the code's default, whose values must pass the same checks;
    // a reference the default leaves null where its type needs one is as missing as a left-out key.
    private void CheckDefaults(object record, string path, int depth)
    {
        if (depth > 8)
            return;
        foreach (var field in FieldsOf(record.GetType()))
        {
            object? value = field.GetValue(record);
            string at = At(path, field.Name);
            if (value is null && !field.FieldType.IsValueType && Nullability(field).ReadState == NullabilityState.NotNull)
            {
                Error(at, $"the key is missing; a {TypeName(field.FieldType)} is required");
                continue;
            }

            CheckValue(field, value, at);
            if (value is not null && Shape(value.GetType()).Record)
                CheckDefaults(value, at, depth + 1);
        }
    }

    // A plain class or struct of the game's own that a default may hold (not an asset, a list or a system value).
    private static bool IsRecord(Type type) =>
        !typeof(ContentAsset).IsAssignableFrom(type)
        && (IsPlainClass(type) || (type.IsValueType && !type.IsPrimitive && !type.IsEnum && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true));

    private bool TryRead(JsonElement json, Type type, NullabilityInfo? info, string path, out object? value)
    {
        value = null;
        bool nullable = type.IsValueType ? Nullable.GetUnderlyingType(type) is not null : info?.ReadState != NullabilityState.NotNull;
        if (json.ValueKind == JsonValueKind.Null && !nullable)
        {
            Error(path, $"null is not allowed here (expected {Describe(type)})");
            return false;
        }

        // An optional struct is read as the struct itself, so references inside it resolve too.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return json.ValueKind == JsonValueKind.Null || TryRead(json, underlying, info, path, out value);
        if (typeof(ContentAsset).IsAssignableFrom(type))
            return TryResolve(json, type, path, out value);
        if (ListElementType(type) is { } elementType)
            return TryReadList(json, type, elementType, ElementInfo(info), path, out value);
        if (Shape(type) is { Plain: true } or { StructWithReferences: true } or { NestedBase: true })
        {
            if (json.ValueKind == JsonValueKind.Null)
                return true;
            if (json.ValueKind != JsonValueKind.Object)
            {
                Error(path, $"expected an object ({type.Name}), found {Snippet(json)}");
                return false;
            }

            string? problem = null;
            var concrete = type.IsValueType ? type : typeKeys.Choose(json, type, out problem);
            if (concrete is null)
            {
                Error(path.Length == 0 ? ContentTypeKeys.Key : $"{path}.{ContentTypeKeys.Key}", problem!);
                return false;
            }

            // A struct is filled through its box, which is then the value stored.
            value = Activator.CreateInstance(concrete)!;
            FillFields(value, json, path);
            return true;
        }

        if (TryReadPlain(json, type, out value))
            return true;
        try
        {
            value = json.Deserialize(type, valueOptions);
            return true;
        }
        catch (JsonException e)
        {
            string inner = e.Path is { Length: > 1 } p ? p[1..] : "";
            Error(path + inner, inner.Length > 0 ? $"invalid value inside {Describe(type)}" : $"expected {Describe(type)}, found {Snippet(json)}");
            return false;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException or FormatException or OverflowException)
        {
            Error(path, $"expected {Describe(type)}, found {Snippet(json)} ({e.Message})");
            return false;
        }
    }

    // The commonest values are taken straight from the element, as System.Text.Json reads them: the serializer
    // would first compile its reading code for each enum and number type, a large part of a cold start. Anything
    // else, and every value the serializer would refuse, still goes through it, so its errors stay the same.
    private bool TryReadPlain(JsonElement json, Type type, out object? value)
    {
        value = null;
        switch (json.ValueKind)
        {
            case JsonValueKind.String when type == typeof(string):
                value = json.GetString();
                return true;
            case JsonValueKind.String when type.IsEnum && EnumNames(type).Contains(json.GetString()!):
                value = Enum.Parse(type, json.GetString()!);
                return true;
            case JsonValueKind.True or JsonValueKind.False when type == typeof(bool):
                value = json.GetBoolean();
                return true;
            case JsonValueKind.Number when type == typeof(int) && json.TryGetInt32(out int i):
                value = i;
                return true;
            case JsonValueKind.Number when type == typeof(float) && json.TryGetSingle(out float f):
                value = f;
                return true;
            case JsonValueKind.Number when type == typeof(double) && json.TryGetDouble(out double d):
                value = d;
                return true;
            case JsonValueKind.Number when type == typeof(long) && json.TryGetInt64(out long l):
                value = l;
                return true;
            default:
                return false;
        }
    }

    private HashSet<string> EnumNames(Type type)
    {
        if (!enumNames.TryGetValue(type, out var names))
            enumNames[type] = names = new HashSet<string>(Enum.GetNames(type), StringComparer.Ordinal);
        return names;
    }

    // A field that names its own converter is read by it alone, as System.Text.Json would read it; the
    // converter's message says what is wrong with the value.
    private bool TryReadWith(FieldInfo field, JsonConverterAttribute own, JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        if (!ownOptions.TryGetValue(field, out var options))
        {
            var converter = own.ConverterType is { } converterType ? (JsonConverter?)Activator.CreateInstance(converterType) : own.CreateConverter(type);
            if (converter is not null)
            {
                options = new JsonSerializerOptions(valueOptions);
                options.Converters.Insert(0, converter);
            }

            ownOptions[field] = options;
        }

        if (options is null)
        {
            Error(path, $"the field's converter cannot read {Describe(type)}");
            return false;
        }

        try
        {
            value = json.Deserialize(type, options);
            if (value is not null)
                return true;
            Error(path, $"null is not allowed here (expected {Describe(type)})");
            return false;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException or FormatException or OverflowException)
        {
            Error(path, e.Message);
            return false;
        }
    }

    /// <summary>
    /// The one place the concrete type of an object read from a file is chosen (the declared type, for now);
    /// a key in <paramref name="json"/> naming a subclass would be read here.
    /// </summary>
    private bool TryReadList(JsonElement json, Type type, Type elementType, NullabilityInfo? elementInfo, string path, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Null)
            return true;
        if (json.ValueKind != JsonValueKind.Array)
        {
            Error(path, $"expected a list of {TypeName(elementType)}, found {Snippet(json)}");
            return false;
        }

        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        bool allRead = true;
        int index = 0;
        foreach (var item in json.EnumerateArray())
        {
            if (TryRead(item, elementType, elementInfo, $"{path}[{index++}]", out object? element))
                list.Add(element);
            else
                allRead = false;
        }

        if (type.IsArray)
        {
            var array = Array.CreateInstance(elementType, list.Count);
            list.CopyTo(array, 0);
            value = array;
        }
        else
        {
            value = list;
        }

        return allRead;
    }

    private bool TryResolve(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Null)
            return true;
        if (json.ValueKind != JsonValueKind.String)
        {
            Error(path, $"expected the name of a {type.Name}, found {Snippet(json)}");
            return false;
        }

        string name = json.GetString()!;
        var matches = set.Matching(name, type);
        if (matches.Count == 1)
        {
            value = matches[0].Asset;
            if (fileOf.TryGetValue(matches[0].Asset, out var target) && target != file)
                referrers.TryAdd(target, $"{file}: field '{path}'");
            return true;
        }

        var named = set.Named(name);
        if (matches.Count > 1)
            Error(path, ContentSet.Ambiguity(name, matches));
        else if (named.Count > 0)
            Error(path, $"'{name}' is an asset of type {named[0].Asset.GetType().Name} ({named[0].File}), not {type.Name}");
        else
            Error(path, $"unknown {type.Name} '{name}'");
        return false;
    }

    private FieldInfo? Settable(Type type, string name)
    {
        if (!settable.TryGetValue((type, name), out var found))
            settable[(type, name)] = found = SettableField(type, name);
        return found;
    }

    private static FieldInfo? SettableField(Type type, string name)
    {
        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? type.GetFields(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(f =>
                f.GetCustomAttributes<FormerlySerializedAsAttribute>().Any(a => a.oldName == name));
        bool settable = field is { IsInitOnly: false, IsLiteral: false } && field.DeclaringType != typeof(ContentAsset);
        return settable ? field : null;
    }

    private FieldInfo[] FieldsOf(Type type)
    {
        if (!fieldsOf.TryGetValue(type, out var fields))
            fieldsOf[type] = fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        return fields;
    }

    private NullabilityInfo Nullability(FieldInfo field)
    {
        if (!nullabilityOf.TryGetValue(field, out var info))
            nullabilityOf[field] = info = nullability.Create(field);
        return info;
    }

    private (JsonConverterAttribute? Own, bool Required, bool NotBlank, NamesAssetAttribute? Names, bool Colour, bool Numbers) Marks(FieldInfo field)
    {
        if (!marksOf.TryGetValue(field, out var marks))
        {
            marks = (field.GetCustomAttribute<JsonConverterAttribute>(), field.IsDefined(typeof(RequiredAttribute)), field.IsDefined(typeof(NotBlankAttribute)),
                field.GetCustomAttribute<NamesAssetAttribute>(), field.IsDefined(typeof(ColorTextAttribute)), NumberRules.Apply(field));
            marksOf[field] = marks;
        }

        return marks;
    }

    private (bool Plain, bool StructWithReferences, bool NestedBase, bool Record) Shape(Type type)
    {
        if (!shapeOf.TryGetValue(type, out var shape))
            shapeOf[type] = shape = (IsPlainClass(type), IsStructWithReferences(type), IsNestedBase(type), IsRecord(type));
        return shape;
    }

    private static NullabilityInfo? ElementInfo(NullabilityInfo? list) =>
        list?.ElementType ?? (list?.GenericTypeArguments is { Length: 1 } arguments ? arguments[0] : null);

    private static string At(string path, string key) => path.Length == 0 ? key : $"{path}.{key}";

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..37] + "...";

    private static Type? ListElementType(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
            return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    // Classes of the game's own that hold fields; these are filled here so references inside them resolve.
    private static bool IsPlainClass(Type type) =>
        type.IsClass && !type.IsAbstract && type != typeof(string) && type != typeof(object)
        && !typeof(IEnumerable).IsAssignableFrom(type)
        && type.GetCustomAttribute<JsonConverterAttribute>() == null
        && type.GetConstructor(Type.EmptyTypes) != null;

    // An abstract class of the game's own: the object names its class in "$type".
    private static bool IsNestedBase(Type type) =>
        type.IsClass && type.IsAbstract && !typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(object)
        && type.GetCustomAttribute<JsonConverterAttribute>() == null;

    // Structs such as an amount of a currency hold asset references, so they are filled here too.
    private static bool IsStructWithReferences(Type type) =>
        type.IsValueType && !type.IsPrimitive && !type.IsEnum && Nullable.GetUnderlyingType(type) == null
        && type.GetFields(BindingFlags.Public | BindingFlags.Instance).Any(f =>
            typeof(ContentAsset).IsAssignableFrom(f.FieldType)
            || (ListElementType(f.FieldType) is { } element && typeof(ContentAsset).IsAssignableFrom(element)));

    private static string Describe(Type type) =>
        type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))} (or its number)" : TypeName(type);

    private static string TypeName(Type type)
    {
        if (!type.IsGenericType)
            return type.Name;
        string name = type.Name[..type.Name.IndexOf('`')];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>";
    }

    private static string Snippet(JsonElement json)
    {
        string text = json.GetRawText();
        return text.Length <= 40 ? text : text[..37] + "...";
    }

    private void Error(string field, string message) => errors.Add(new ContentError(file, field, message));
}
