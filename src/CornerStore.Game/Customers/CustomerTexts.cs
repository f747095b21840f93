/*
 * Builds the lines customers say and two sales messages, each from a language number and, where
 * needed, a name, an amount or an index. The class keeps no state, so equal arguments give equal
 * text. Most lines go through Loc.Pick, whose result can be null; callers must be ready for that,
 * except with VendingProfit, which returns an empty string instead. Translations are positional,
 * so a new line has to list all eight in the order the switch in Complaint spells out.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Customers;

/// <summary>What customers say, in the eight languages.</summary>
public static class CustomerTexts
{
    /// <summary>
    /// The argument order is the language number: English is 0 and Turkish 7. Swapping two strings
    /// compiles but shows the wrong language.
    /// </summary>
    public static string? ShopEmpty(uint l) => Loc.Pick(l,
        "The shop is empty! There is nothing to buy.",
        "A loja está vazia! Não há itens para comprar!",
        "المتجر فارغ! لا يوجد شيء للشراء.",
        "Tokonya kosong! Tidak ada yang bisa dibeli.",
        "Магазин пуст! Здесь нечего купить.",
        "¡La tienda está vacía! No hay nada que comprar.",
        "ร้านว่างเปล่า! ไม่มีอะไรให้ซื้อเลย",
        "Dükkan boş! Alınacak hiçbir şey yok.");

    /// <summary>
    /// A complete sentence about the shop's prices as a whole; TooExpensiveSuffix is the one that
    /// needs a product id put before it.
    /// </summary>
    public static string? TooExpensiveHere(uint l) => Loc.Pick(l,
        "I see expensive items here. Sorry, I'll come back when you set cheaper prices!",
        "Vejo itens caros aqui, desculpe, mas eu volto mais tarde quando você colocar preços mais baratos!",
        "أرى أسعارًا مرتفعة هنا. آسف، سأعود عندما تخفض الأسعار!",
        "Barang di sini mahal. Maaf, saya akan kembali saat harganya lebih murah!",
        "Здесь всё дорого. Извините, я вернусь, когда цены станут ниже!",
        "Veo artículos caros aquí. ¡Lo siento, volveré cuando pongas precios más baratos!",
        "ของที่นี่แพงจัง ขอโทษนะ ไว้ลดราคาแล้วฉันจะกลับมาใหม่!",
        "Burada pahalı ürünler görüyorum. Üzgünüm, fiyatları düşürünce tekrar gelirim!");

    public static string? Closed(uint l) => Loc.Pick(l,
        "The shop is closed! I'll come back later.",
        "A loja está fechada! Eu volto mais tarde.",
        "المتجر مغلق! سأعود لاحقًا.",
        "Tokonya tutup! Saya akan kembali nanti.",
        "Магазин закрыт! Я зайду позже.",
        "¡La tienda está cerrada! Volveré más tarde.",
        "ร้านปิดอยู่! เดี๋ยวฉันค่อยกลับมาใหม่",
        "Dükkan kapalı! Daha sonra tekrar gelirim.");

    /// <summary>Nice shop, but where is the product? Null for an unknown language.</summary>
    public static string? Complaint(uint l, string name)
    {
        // The tags close in the reverse order of opening, so the two constants have to be changed
        // together. They make the product name bold, italic and orange.
        const string open = "<b><i><color=orange>", close = "</color></i></b>";
        // Written out as a switch because the name sits at a different place in each sentence:
        // last in English, in the middle in Thai and Turkish.
        return l switch
        {
            0 => "Nice shop, but where is the " + open + name + close + " ?",
            1 => "Loja agradável, mas onde está " + open + name + close + " ?",
            2 => "متجر جميل، ولكن أين " + open + name + close + " ؟",
            3 => "Toko yang bagus, tapi di mana " + open + name + close + " ?",
            4 => "Хороший магазин, но где " + open + name + close + " ?",
            5 => "Bonita tienda, pero ¿dónde está " + open + name + close + " ?",
            6 => "ร้านดีนะ แต่ " + open + name + close + " อยู่ที่ไหน ?",
            7 => "Güzel dükkan ama " + open + name + close + " nerede ?",
            _ => null,
        };
    }

    /// <summary>
    /// Language 0 with 3 gives "Vending machine profit: $3.00". An unknown language gives an empty
    /// string, so the result can be used without a null check.
    /// </summary>
    public static string VendingProfit(uint l, float profitRate)
    {
        // The dollar sign is part of each translation here, unlike in EmployeeSold, which adds its
        // own. A new prefix must end with it.
        var prefix = Loc.Pick(l,
            "Vending machine profit: $", "LUCRO DA MÁQUINA DE VENDAS: $", "ربح آلة البيع: $", "Untung mesin penjual: $",
            "Прибыль автомата: $", "Beneficio de la máquina expendedora: $", "กำไรจากตู้จำหน่าย: $", "Otomat kârı: $");
        // Two decimals with a point, whatever culture the thread has.
        return prefix is null ? "" : prefix + profitRate.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Follows the product id: too expensive for me, but everything else is fine.</summary>
    public static string? TooExpensiveSuffix(uint l) => Loc.Pick(l,
        " was too expensive for me. But everything else is fine.",
        " estava caro demais para mim. Mas todo o resto está bem.",
        " كان غاليًا جدًا بالنسبة لي. لكن كل شيء آخر جيد.",
        " terlalu mahal untuk saya. Tapi yang lain bagus.",
        " — слишком дорого для меня. Но всё остальное хорошо.",
        " era demasiado caro para mí. Pero todo lo demás está bien.",
        " แพงเกินไปสำหรับฉัน แต่อย่างอื่นดีหมด",
        " benim için çok pahalıydı. Ama geri kalan her şey güzel.");

    /// <summary>The side checkout's sold line: the label, a space, the amount.</summary>
    public static string? EmployeeSold(uint l, float value, bool slow)
    {
        // These labels end at the colon; the space and the dollar sign are added below.
        var prefix = Loc.Pick(l, "Employee sold:", "FUNCIONÁRIO VENDIDO:", "باع الموظف:", "Karyawan menjual:",
            "Продал сотрудник:", "Vendido por el empleado:", "พนักงานขายได้:", "Çalışan sattı:");
        // Without this check the result for an unknown language would be a bare amount with no
        // label.
        if (prefix is null) return null;
        // For language 0 and 12.5 this gives "Employee sold: $12.50".
        return prefix + " $" + value.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Any index is accepted, as the remainder picks one of five lines: 7 gives 2, the thanks for
    /// attentive service. The last arm takes remainder 4 and also the negative ones, so -2 gives
    /// the plain thank-you. A sixth line needs both a new arm and a larger divisor.
    /// </summary>
    public static string? EmployeePraise(uint l, int i) => (i % 5) switch
    {
        0 => Loc.Pick(l, "This employee was nice to me! Have a good day.", "Este funcionário foi gentil comigo! Tenha um bom dia.",
            "كان هذا الموظف لطيفًا معي! يومًا سعيدًا.", "Karyawan ini ramah padaku! Semoga harimu menyenangkan.",
            "Этот сотрудник был со мной вежлив! Хорошего дня.", "¡Este empleado fue amable conmigo! Que tengas un buen día.",
            "พนักงานคนนี้ใจดีกับฉันมาก! ขอให้เป็นวันที่ดีนะ", "Bu çalışan bana çok nazikti! İyi günler."),
        1 => Loc.Pick(l, "You already have an employee? Well done!", "Você já tem um funcionário? Bom trabalho!",
            "لديك موظف بالفعل؟ أحسنت!", "Sudah punya karyawan? Hebat!", "У вас уже есть сотрудник? Отлично!",
            "¿Ya tienes un empleado? ¡Bien hecho!", "มีพนักงานแล้วเหรอ? เยี่ยมเลย!", "Zaten bir çalışanın mı var? Aferin!"),
        2 => Loc.Pick(l, "Thanks to this store, attentive service.", "Obrigado por esta loja, bom serviço.",
            "شكرًا لهذا المتجر، خدمة ممتازة.", "Terima kasih, pelayanannya penuh perhatian.", "Спасибо магазину за внимательное обслуживание.",
            "Gracias a esta tienda, un servicio atento.", "ขอบคุณร้านนี้ บริการดีมาก", "Bu mağazaya teşekkürler, ilgili hizmet."),
        3 => Loc.Pick(l, "The employee I met was kind to me, best shop.", "O funcionário que encontrei foi gentil comigo, melhor loja.",
            "الموظف الذي قابلته كان لطيفًا، أفضل متجر.", "Karyawannya baik padaku, toko terbaik.",
            "Сотрудник был добр ко мне, лучший магазин.", "El empleado fue amable conmigo, la mejor tienda.",
            "พนักงานที่เจอใจดีมาก ร้านที่ดีที่สุด", "Karşılaştığım çalışan çok kibardı, en iyi dükkan."),
        _ => Loc.Pick(l, "Thank you! Have a nice day.", "Obrigado! Tenha um bom dia!", "شكرًا! يومًا سعيدًا.",
            "Terima kasih! Semoga harimu menyenangkan.", "Спасибо! Хорошего дня.", "¡Gracias! Que tengas un buen día.",
            "ขอบคุณ! ขอให้เป็นวันที่ดี", "Teşekkürler! İyi günler."),
    };
}
