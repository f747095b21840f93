/*
 * Supplies each sign's wording by handing the language number and eight translations to
 * Loc.PickOrDefault. The translations are positional: English, Portuguese, Arabic, Indonesian,
 * Russian, Spanish, Thai, Turkish. Keep that order in every method, or a sign shows the wrong
 * language.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>The texts of the signs in the store, by language.</summary>
public static class StoreSignTexts
{
    public static string Welcome(uint l) => Loc.PickOrDefault(l,
        "WELCOME", "BEM-VINDO", "أهلًا وسهلًا", "SELAMAT DATANG", "ДОБРО ПОЖАЛОВАТЬ", "BIENVENIDOS", "ยินดีต้อนรับ", "HOŞ GELDİNİZ");

    public static string Checkout(uint l) => Loc.PickOrDefault(l,
        "CHECKOUT", "CAIXA", "الدفع", "KASIR", "КАССА", "CAJA", "ชำระเงิน", "KASA");

    public static string StaffOnly(uint l) => Loc.PickOrDefault(l,
        "STAFF ONLY", "SOMENTE FUNCIONÁRIOS", "للموظفين فقط", "KHUSUS STAF", "ТОЛЬКО ДЛЯ ПЕРСОНАЛА", "SOLO PERSONAL",
        "เฉพาะพนักงาน", "SADECE PERSONEL");

    public static string Shop(uint l) => Loc.PickOrDefault(l,
        "SHOP", "LOJA", "المتجر", "TOKO", "МАГАЗИН", "TIENDA", "ร้านค้า", "MAĞAZA");
}
