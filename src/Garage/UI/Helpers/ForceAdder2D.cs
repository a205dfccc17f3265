using System.Text.Json;
using Garage.Core.Helpers;
using Garage.Engine.Physics;
using Garage.Engine.Storage;

namespace Garage.UI.Helpers;

/// <summary>A push, which can be written as JSON: <c>{"force":{"x":0,"y":5},"mode":1}</c>.</summary>
public sealed record ForceParam(Vector2 force, ForceMode2D mode)
{
    static readonly JsonSerializerOptions Json = new()
    {
        TypeInfoResolver = JsonFormat.OwnResolver(),
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public static ForceParam FromJson(string json) =>
        JsonSerializer.Deserialize<ForceParam>(json, Json) ?? throw new JsonException("A force cannot be null.");

    public override string ToString() => JsonSerializer.Serialize(this, Json);
}

/// <summary>Pushes the body beside it, for signals that can only pass a text.</summary>
public sealed class ForceAdder2D : Component
{
    public void AddForce(string json)
    {
        var (force, mode) = ForceParam.FromJson(json);
        var body2D = Node.Require<Body2D>();
        if (mode == ForceMode2D.Impulse)
            body2D.AddImpulse(force);
        else
            body2D.AddForce(force);
    }
}
