using System.Text.Json.Serialization;

namespace CornerStore.Game.Core;

/// <summary>The pack silhouette of a product's model.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ProductShape>))]
public enum ProductShape
{
    None,
    Carton,
    Bottle,
    Can,
    Jar,
    Bag,
    Box,
    Tray,
    Tube,
    Bar,
}
