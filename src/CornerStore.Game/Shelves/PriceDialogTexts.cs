/*
 * Supplies the price dialog's labels through Loc.PickOrDefault, whose result is a non-null string,
 * unlike the nullable messages of PlacementTexts; the eight texts keep the same language order as
 * there.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Shelves;

/// <summary>The fixed labels of the price dialog, by language.</summary>
public static class PriceDialogTexts
{
    public static string Title(uint l) => Loc.PickOrDefault(l,
        "$  PRICE", "$  PREÇO", "$  السعر", "$  HARGA", "$  ЦЕНА", "$  PRECIO", "$  ราคา", "$  FİYAT");

    public static string Slider(uint l) => Loc.PickOrDefault(l,
        "SLIDER", "BARRA", "شريط التمرير", "PENGGESER", "ПОЛЗУНОК", "DESLIZADOR", "แถบเลื่อน", "KAYDIRICI");

    public static string TypePrice(uint l) => Loc.PickOrDefault(l,
        "TYPE PRICE", "DIGITAR PREÇO", "اكتب السعر", "KETIK HARGA", "ВВЕСТИ ЦЕНУ", "ESCRIBIR PRECIO", "พิมพ์ราคา", "FİYAT YAZ");

    /// <summary>
    /// Portuguese and Spanish share a word, so the repeated argument must stay: dropping it would
    /// shift Thai and Turkish by one place.
    /// </summary>
    public static string Cancel(uint l) => Loc.PickOrDefault(l,
        "CANCEL", "CANCELAR", "إلغاء", "BATAL", "ОТМЕНА", "CANCELAR", "ยกเลิก", "İPTAL");

    public static string Accept(uint l) => Loc.PickOrDefault(l,
        "ACCEPT", "ACEITAR", "قبول", "TERIMA", "ПРИНЯТЬ", "ACEPTAR", "ยืนยัน", "KABUL ET");
}
