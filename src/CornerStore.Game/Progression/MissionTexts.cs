/*
 * Holds the mission wording as one array per phrase, indexed by language number; MissionManager
 * asks for a phrase each time it shows a row.
 */
namespace CornerStore.Game.Progression;

/// <summary>The mission panel's texts in the eight languages.</summary>
public static class MissionTexts
{
    /// <summary>
    /// An index past the array falls back to entry 0, English: 7 gives Turkish, 8 gives English
    /// again. Every array must therefore keep the same language order.
    /// </summary>
    private static string P(uint l, string[] t) => t[l < t.Length ? (int)l : 0];

    private static readonly string[] SellT = ["- Sell", "- Vender", "- بيع", "- Jual", "- Продать", "- Vender", "- ขาย", "- Sat"];
    private static readonly string[] FillT =
        ["- Fill shelves", "- Encher Prateleiras", "- املأ الرفوف", "- Isi rak", "- Заполнить полки", "- Llenar Estantes", "- เติมชั้นวาง", "- Rafları doldur"];
    private static readonly string[] CheckoutT =
        ["- Checkout", "- Fazer checkout", "- إتمام الدفع", "- Layani kasir", "- Обслужить на кассе", "- Hacer checkout", "- คิดเงินลูกค้า", "- Kasada hesap kapat"];
    private static readonly string[] TitleT = ["Missions", "Missões", "المهام", "Misi", "Задания", "Misiones", "ภารกิจ", "Görevler"];

    public static string Sell(uint l) => P(l, SellT);
    public static string FillShelves(uint l) => P(l, FillT);
    public static string Checkout(uint l) => P(l, CheckoutT);
    public static string Title(uint l) => P(l, TitleT);
}
