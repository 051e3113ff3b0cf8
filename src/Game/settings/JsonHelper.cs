using System.Diagnostics.CodeAnalysis;
using Ovelle.Platform.Serialization;

namespace Ovelle.Game.Settings;

/// <summary>The JSON of an array of records, wrapped in an object whose one member is "private_ad".</summary>
public static class JsonHelper
{
    public static string ToJson<T>(T[] array) => JsonRecord.ToJson(new Wrapper<T> { private_ad = array ?? [] });

    /// <summary>The array under "private_ad" (empty when the member is missing); throws a JsonException for bad text.</summary>
    public static T[] FromJson<T>(string json) => JsonRecord.FromJson<Wrapper<T>>(json).private_ad ?? [];

    /// <summary>As <see cref="FromJson{T}"/>, but false instead of an exception for bad text.</summary>
    public static bool TryFromJson<T>(string? json, [NotNullWhen(true)] out T[]? array)
    {
        array = JsonRecord.TryFromJson<Wrapper<T>>(json, out var wrapper) ? wrapper.private_ad ?? [] : null;
        return array != null;
    }

    sealed class Wrapper<T>
    {
        public T[]? private_ad = [];
    }
}
