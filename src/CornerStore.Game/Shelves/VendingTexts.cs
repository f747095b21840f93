using System.Globalization;
using CornerStore.Game.Core;

namespace CornerStore.Game.Shelves;

/// <summary>The vending machine's own messages, by language (null or empty: show nothing).</summary>
public static class VendingTexts
{
    /// <summary>The running-cost toast; empty for a language without a prefix.</summary>
    public static string Refilled(uint l, float cost)
    {
        var prefix = Loc.Pick(l,
            "Vending machine refilled! Cost: $", "Máquina de vendas reabastecida! Custo: $", "تمت إعادة تعبئة آلة البيع! التكلفة: $",
            "Mesin penjual diisi ulang! Biaya: $", "Автомат пополнен! Стоимость: $", "¡Máquina expendedora rellenada! Coste: $",
            "เติมของตู้จำหน่ายแล้ว! ค่าใช้จ่าย: $", "Otomat dolduruldu! Maliyet: $");
        return prefix is null ? "" : prefix + cost.ToString("F2", CultureInfo.InvariantCulture);
    }

    public static string? Destroyed(uint l) => Loc.Pick(l,
        "VENDING MACHINE DESTROYED\n", "MÁQUINA DE VENDAS DESTRUÍDA\n", "تم تدمير آلة البيع\n", "MESIN PENJUAL DIHANCURKAN\n",
        "АВТОМАТ УНИЧТОЖЕН\n", "MÁQUINA EXPENDEDORA DESTRUIDA\n", "ตู้จำหน่ายถูกทำลายแล้ว\n", "OTOMAT YOK EDİLDİ\n");
}
