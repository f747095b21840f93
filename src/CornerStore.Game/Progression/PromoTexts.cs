/*
 * Supplies promotion and billboard wording by handing eight strings to Loc.PickOrDefault, in the
 * order English, Portuguese, Arabic, Indonesian, Russian, Spanish, Thai, Turkish. The cards, the
 * countdown badge and the purchase toast take their words from here, while durations and prices
 * live in PromotionManager, so wording that states a rule must be changed together with it. The
 * default slogans are also compared as exact text by DefaultSloganLabel: after rewording one, a
 * board still holding the old words counts as the player's own.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Progression;

/// <summary>The promotions page's, the countdown's and the billboard designer's texts in the eight languages.</summary>
public static class PromoTexts
{
    /// <summary>The toast of a bought promotion: the same words in every language.</summary>
    public static string Bought(int rate) => $"PROMO 5 MIN! {rate}x MORE CUSTOMER";

    /// <summary>
    /// The strings are told apart by position alone, so a new entry in the middle would shift all
    /// languages after it.
    /// </summary>
    public static string Tab(uint l) => Loc.PickOrDefault(l, "Promotions", "Promoções", "العروض الترويجية", "Promosi", "Акции", "Promociones", "โปรโมชั่น", "Promosyonlar");

    /// <summary>
    /// The rate goes in as a plain number, 10 giving "10x more customers". The Russian form suits
    /// the offered 5, 10, 15 and 20; a rate of 2 would need a different word ending.
    /// </summary>
    public static string Title(int rate, uint l) => Loc.PickOrDefault(l,
        $"{rate}x more customers", $"{rate}x mais clientes", $"زبائن أكثر {rate} مرات", $"{rate}x lebih banyak pelanggan",
        $"В {rate} раз больше покупателей", $"{rate}x más clientes", $"ลูกค้าเพิ่มขึ้น {rate} เท่า", $"{rate} kat daha fazla müşteri");

    /// <summary>
    /// The five minutes are written into each sentence and match PromotionManager's countdownTime
    /// of 300 seconds; changing that value does not change this text.
    /// </summary>
    public static string Describe(float seconds, uint l)
    {
        // Rounded to whole seconds, so 7.6 reads as 8.
        var s = seconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        return Loc.PickOrDefault(l,
            $"For 5 minutes a customer arrives every {s} seconds.",
            $"Por 5 minutos chega um cliente a cada {s} segundos.",
            $"لمدة 5 دقائق يصل زبون كل {s} ثوانٍ.",
            $"Selama 5 menit seorang pelanggan datang setiap {s} detik.",
            $"5 минут покупатель приходит каждые {s} с.",
            $"Durante 5 minutos llega un cliente cada {s} segundos.",
            $"เป็นเวลา 5 นาที ลูกค้ามาทุก {s} วินาที",
            $"5 dakika boyunca her {s} saniyede bir müşteri gelir.");
    }

    public static string Start(uint l) => Loc.PickOrDefault(l, "Start promotion", "Iniciar promoção", "ابدأ العرض", "Mulai promosi", "Запустить акцию", "Iniciar promoción", "เริ่มโปรโมชั่น", "Promosyonu başlat");

    /// <summary>
    /// PromoCardStatus puts the remaining time after this word, as in "Running  4:59".
    /// </summary>
    public static string Running(uint l) => Loc.PickOrDefault(l, "Running", "Em andamento", "قيد التشغيل", "Berjalan", "Идёт", "En curso", "กำลังทำงาน", "Sürüyor");

    /// <summary>
    /// Shown on the cards whose rate is not the running one, where the buy button is hidden as
    /// well.
    /// </summary>
    public static string Waiting(uint l) => Loc.PickOrDefault(l,
        "One promotion at a time", "Uma promoção de cada vez", "عرض واحد في كل مرة", "Satu promosi sekali waktu",
        "Одна акция за раз", "Una promoción a la vez", "ครั้งละหนึ่งโปรโมชั่น", "Aynı anda tek promosyon");

    /// <summary>
    /// "More money than its price" is meant strictly, as PromotionManager's Buy checks it: a
    /// balance of exactly 550 does not buy the 550 promotion.
    /// </summary>
    public static string PageNote(uint l) => Loc.PickOrDefault(l,
        "A promotion lasts 5 minutes of game time and ends with the day. You need more money than its price.",
        "Uma promoção dura 5 minutos de jogo e termina com o dia. É preciso ter mais dinheiro que o preço.",
        "يستمر العرض 5 دقائق من وقت اللعبة وينتهي بانتهاء اليوم. تحتاج مالًا أكثر من سعره.",
        "Promosi berlangsung 5 menit waktu permainan dan berakhir bersama hari. Uangmu harus lebih dari harganya.",
        "Акция длится 5 минут игрового времени и заканчивается вместе с днём. Денег нужно больше её цены.",
        "Una promoción dura 5 minutos de juego y termina con el día. Necesitas más dinero que su precio.",
        "โปรโมชั่นอยู่ได้ 5 นาทีในเกมและจบพร้อมวัน ต้องมีเงินมากกว่าราคา",
        "Promosyon 5 dakika oyun süresi sürer ve günle biter. Fiyatından fazla paran olmalı.");

    /// <summary>
    /// PromoCounterLabel adds the rate, giving "PROMO 5x".
    /// </summary>
    public static string Counter(uint l) => Loc.PickOrDefault(l, "PROMO", "PROMO", "عرض", "PROMO", "АКЦИЯ", "PROMO", "โปร", "PROMO");

    public static string BillboardCard(uint l) => Loc.PickOrDefault(l, "Billboard", "Outdoor", "اللوحة الإعلانية", "Papan reklame", "Билборд", "Valla publicitaria", "ป้ายบิลบอร์ด", "Reklam panosu");

    public static string BillboardNote(uint l) => Loc.PickOrDefault(l,
        "Pick a poster and write your slogan for the board across the street.",
        "Escolha um cartaz e escreva seu slogan para o painel do outro lado da rua.",
        "اختر ملصقًا واكتب شعارك للوحة في الجهة المقابلة من الشارع.",
        "Pilih poster dan tulis slogan untuk papan di seberang jalan.",
        "Выберите плакат и напишите слоган для щита через дорогу.",
        "Elige un cartel y escribe tu eslogan para la valla al otro lado de la calle.",
        "เลือกโปสเตอร์และเขียนสโลแกนสำหรับป้ายฝั่งตรงข้ามถนน",
        "Caddenin karşısındaki pano için bir afiş seç ve sloganını yaz.");

    public static string Design(uint l) => Loc.PickOrDefault(l, "Design", "Criar", "تصميم", "Desain", "Оформить", "Diseñar", "ออกแบบ", "Tasarla");

    public static string DesignerTitle(uint l) => Loc.PickOrDefault(l, "Advertisement", "Anúncio", "الإعلان", "Iklan", "Реклама", "Anuncio", "โฆษณา", "Reklam");

    public static string Poster(uint l) => Loc.PickOrDefault(l, "Poster", "Cartaz", "الملصق", "Poster", "Плакат", "Cartel", "โปสเตอร์", "Afiş");

    /// <summary>
    /// Equal words are repeated because each language needs its own place in the list; dropping a
    /// duplicate would misalign the rest.
    /// </summary>
    public static string Slogan(uint l) => Loc.PickOrDefault(l, "Slogan", "Slogan", "الشعار", "Slogan", "Слоган", "Eslogan", "สโลแกน", "Slogan");

    public static string SloganHint(uint l) => Loc.PickOrDefault(l, "Type your slogan", "Digite seu slogan", "اكتب شعارك", "Ketik slogan", "Введите слоган", "Escribe tu eslogan", "พิมพ์สโลแกน", "Sloganını yaz");

    public static string Save(uint l) => Loc.PickOrDefault(l, "Save and close", "Salvar e fechar", "احفظ وأغلق", "Simpan dan tutup", "Сохранить и закрыть", "Guardar y cerrar", "บันทึกและปิด", "Kaydet ve kapat");

    /// <summary>The default slogan of a new board.</summary>
    public static string DefaultSlogan(uint l) => Loc.PickOrDefault(l,
        "Fresh every day!", "Fresco todo dia!", "طازج كل يوم!", "Segar setiap hari!", "Свежее каждый день!", "¡Fresco cada día!", "สดใหม่ทุกวัน!", "Her gün taze!");
}
