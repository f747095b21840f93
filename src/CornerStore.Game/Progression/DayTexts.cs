/*
 * Holds the fixed wording of the day cycle in eight languages, picked by a numeric language index.
 * The order is the same throughout: 0 English, 1 Portuguese, 2 Arabic, 3 Indonesian, 4 Russian, 5
 * Spanish, 6 Thai, 7 Turkish. Day names come from a table through WeekDays, while the other texts
 * pass their variants to Loc.PickOrDefault in that order. Labels that end in a space or a dollar
 * sign are prefixes, and the caller appends the figure. Nothing here is cached, so a text follows
 * a language change only when its caller asks again.
 */
using CornerStore.Game.Core;

namespace CornerStore.Game.Progression;

/// <summary>The day cycle's, the report's, the bills' and the level's texts, by language.</summary>
public static class DayTexts
{
    /// <summary>
    /// The row is the language index and the column the weekday index that DayManager saves, 0 for
    /// Monday to 6 for Sunday. Each row needs seven names in that order: Days[5][2] is "Miércoles".
    /// </summary>
    private static readonly string[][] Days =
    [
        ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"],
        ["Segunda-feira", "Terça-feira", "Quarta-feira", "Quinta-feira", "Sexta-feira", "Sábado", "Domingo"],
        ["الاثنين", "الثلاثاء", "الأربعاء", "الخميس", "الجمعة", "السبت", "الأحد"],
        ["Senin", "Selasa", "Rabu", "Kamis", "Jumat", "Sabtu", "Minggu"],
        ["Понедельник", "Вторник", "Среда", "Четверг", "Пятница", "Суббота", "Воскресенье"],
        ["Lunes", "Martes", "Miércoles", "Jueves", "Viernes", "Sábado", "Domingo"],
        ["วันจันทร์", "วันอังคาร", "วันพุธ", "วันพฤหัสบดี", "วันศุกร์", "วันเสาร์", "วันอาทิตย์"],
        ["Pazartesi", "Salı", "Çarşamba", "Perşembe", "Cuma", "Cumartesi", "Pazar"],
    ];

    /// <summary>The seven day names, Monday first; null for an unknown language.</summary>
    public static string[]? WeekDays(uint l) => l < Days.Length ? Days[l] : null;

    /// <summary>
    /// The report appends the count directly, so the colon and trailing space belong to the text.
    /// </summary>
    public static string Served(uint l) => Loc.PickOrDefault(l,
        "Customers served: ", "Cliente Atendido: ", "العملاء الذين تمت خدمتهم: ", "Pelanggan dilayani: ", "Обслужено покупателей: ",
        "Clientes atendidos: ", "ลูกค้าที่ให้บริการ: ", "Hizmet verilen müşteri: ");

    /// <summary>
    /// The dollar sign is part of the label, and the caller adds only the number: a negative profit
    /// sum gives "Profit: $0" in English.
    /// </summary>
    public static string Profit(uint l) => Loc.PickOrDefault(l,
        "Profit: $", "Lucro: $", "الربح: $", "Keuntungan: $", "Прибыль: $", "Beneficio: $", "กำไร: $", "Kâr: $");

    /// <summary>
    /// Followed by DailyStats.HappyCustomer, a plain count, so there is no currency sign.
    /// </summary>
    public static string Satisfied(uint l) => Loc.PickOrDefault(l,
        "Satisfied: ", "Cliente Satisfeito: ", "راضون: ", "Puas: ", "Довольные: ", "Satisfechos: ", "พอใจ: ", "Memnun: ");

    public static string Unsatisfied(uint l) => Loc.PickOrDefault(l,
        "Unsatisfied: ", "Cliente Insatisfeito: ", "غير راضين: ", "Tidak puas: ", "Недовольные: ", "Insatisfechos: ", "ไม่พอใจ: ", "Memnun değil: ");

    /// <summary>The rent label before its amount; <paramref name="charged"/> adds the minus sign (never in Russian).</summary>
    public static string Rent(uint l, bool charged) => Loc.PickOrDefault(l,
        "Rent: ", "ALUGUEL: ", "الإيجار: ", "Sewa: ", "Аренда: ", "Alquiler: ", "ค่าเช่า: ", "Kira: ") + Sign(l, charged);

    /// <summary>
    /// Built like Rent, with the sign last so the amount follows it directly: English gives "Bills:
    /// -$" when charged and "Bills: $" when not.
    /// </summary>
    public static string Utilities(uint l, bool charged) => Loc.PickOrDefault(l,
        "Bills: ", "CONTAS: ", "الفواتير: ", "Tagihan: ", "Счета: ", "Facturas: ", "ค่าสาธารณูปโภค: ", "Faturalar: ") + Sign(l, charged);

    /// <summary>
    /// Index 4 is Russian, which keeps the plain dollar sign even for a charged bill. The report
    /// passes charged as false when the balance is zero, or when a settled day is shown again with
    /// both charges at 0.
    /// </summary>
    private static string Sign(uint l, bool charged) => charged && l != 4 ? "-$" : "$";

    /// <summary>
    /// The report shows this right after adding the bonus experience. A day already settled returns
    /// before that point, so reopening its report repeats neither the bonus nor the message.
    /// </summary>
    public static string Bonus(uint l) => Loc.PickOrDefault(l,
        "End-of-day bonus XP received!", "BÔNUS DE FIM DE DIA XP RECEBIDO!", "تم استلام مكافأة خبرة نهاية اليوم!",
        "Bonus XP akhir hari diterima!", "Получен бонус опыта за конец дня!", "¡Bonificación de XP de fin de día recibida!",
        "ได้รับโบนัส XP ปิดร้านประจำวันแล้ว!", "Gün sonu XP bonusu alındı!");

    public static string RentPaid(uint l) => Loc.PickOrDefault(l,
        "Rent paid!", "Aluguel pago!", "تم دفع الإيجار!", "Sewa sudah dibayar!", "Аренда оплачена!", "¡Alquiler pagado!", "จ่ายค่าเช่าแล้ว!", "Kira ödendi!");

    public static string UtilitiesPaid(uint l) => Loc.PickOrDefault(l,
        "Utilities paid!", "Contas pagas!", "تم دفع فواتير الخدمات!", "Tagihan listrik dan air dibayar!", "Коммунальные услуги оплачены!",
        "¡Servicios pagados!", "จ่ายค่าน้ำค่าไฟแล้ว!", "Faturalar ödendi!");

    public static string ReportTitle(uint l) => Loc.PickOrDefault(l,
        "End of the day", "Fim do dia", "نهاية اليوم", "Akhir hari", "Конец дня", "Fin del día", "สิ้นสุดวัน", "Gün sonu");

    public static string EndDay(uint l) => Loc.PickOrDefault(l,
        "Next day", "Próximo dia", "اليوم التالي", "Hari berikutnya", "Следующий день", "Día siguiente", "วันถัดไป", "Sonraki gün");

    public static string BillsTitle(uint l) => Loc.PickOrDefault(l,
        "Today's bills", "Contas de hoje", "فواتير اليوم", "Tagihan hari ini", "Счета за сегодня", "Facturas de hoy", "บิลวันนี้", "Bugünün faturaları");

    public static string BillsButton(uint l) => Loc.PickOrDefault(l,
        "Bills", "Contas", "الفواتير", "Tagihan", "Счета", "Facturas", "บิล", "Faturalar");

    /// <summary>
    /// Names no amount, because the price depends on the store level and BillTables.Panel can ask
    /// more than the report charges: at level 8 the rent is 110 on the panel and 80 in the report.
    /// </summary>
    public static string PayRent(uint l) => Loc.PickOrDefault(l,
        "Pay rent", "Pagar aluguel", "ادفع الإيجار", "Bayar sewa", "Оплатить аренду", "Pagar alquiler", "จ่ายค่าเช่า", "Kirayı öde");

    public static string PayUtilities(uint l) => Loc.PickOrDefault(l,
        "Pay utilities", "Pagar contas", "ادفع الفواتير", "Bayar tagihan", "Оплатить счета", "Pagar servicios", "จ่ายค่าน้ำค่าไฟ", "Faturaları öde");

    /// <summary>
    /// The closing hour is written into each translation, so changing it means editing all eight
    /// strings.
    /// </summary>
    public static string BillsNote(uint l) => Loc.PickOrDefault(l,
        "Unpaid bills are charged when the shop closes at 20:00.",
        "As contas não pagas são cobradas quando a loja fecha às 20:00.",
        "تُخصم الفواتير غير المدفوعة عند إغلاق المتجر في 20:00.",
        "Tagihan yang belum dibayar ditagih saat toko tutup pukul 20:00.",
        "Неоплаченные счета списываются при закрытии магазина в 20:00.",
        "Las facturas sin pagar se cobran cuando la tienda cierra a las 20:00.",
        "บิลที่ยังไม่จ่ายจะถูกเรียกเก็บเมื่อร้านปิดเวลา 20:00",
        "Ödenmemiş faturalar dükkan 20:00'de kapanınca tahsil edilir.");

    /// <summary>
    /// Ends in a space in each language so that the level number can follow.
    /// </summary>
    public static string Level(uint l) => Loc.PickOrDefault(l,
        "Store level ", "NÍVEL DA LOJA ", "مستوى المتجر ", "Level toko ", "Уровень магазина ", "Nivel de la tienda ", "เลเวลร้าน ", "Dükkan seviyesi ");

    public static string LevelUp(uint l) => Loc.PickOrDefault(l,
        "Level up!", "Subiu de nível!", "ارتقيت مستوى!", "Naik level!", "Новый уровень!", "¡Subes de nivel!", "เลเวลอัป!", "Seviye atladın!");

    /// <summary>
    /// A complete sentence with no level number in it, so nothing is appended, unlike Level.
    /// </summary>
    public static string LevelUpNote(uint l) => Loc.PickOrDefault(l,
        "New products and bills come with the new level.",
        "Novos produtos e contas chegam com o novo nível.",
        "منتجات وفواتير جديدة تأتي مع المستوى الجديد.",
        "Produk dan tagihan baru datang bersama level baru.",
        "С новым уровнем приходят новые товары и счета.",
        "Con el nuevo nivel llegan productos y facturas nuevos.",
        "สินค้าและบิลใหม่มาพร้อมเลเวลใหม่",
        "Yeni seviyeyle yeni ürünler ve faturalar gelir.");

    /// <summary>
    /// The chart under this heading has one bar for each of the DailyStats.Hours hours, labelled 8
    /// to 19.
    /// </summary>
    public static string SalesChart(uint l) => Loc.PickOrDefault(l,
        "Sales per hour", "Vendas por hora", "المبيعات في كل ساعة", "Penjualan per jam", "Продажи по часам", "Ventas por hora",
        "ยอดขายรายชั่วโมง", "Saat başına satış");

    /// <summary>
    /// The 7 is spelled out in each translation and has to match DayProfit.Kept, the number of days
    /// the report keeps in the history. Early in a game the chart has fewer bars than the heading
    /// says, one for each finished day.
    /// </summary>
    public static string ProfitChart(uint l) => Loc.PickOrDefault(l,
        "Profit, last 7 days", "Lucro, últimos 7 dias", "الأرباح في آخر 7 أيام", "Laba, 7 hari terakhir",
        "Прибыль за 7 дней", "Beneficio, últimos 7 días", "กำไร 7 วันล่าสุด", "Son 7 günün kârı");

    /// <summary>
    /// A single word in each language, with no colon or trailing space, so it stands alone as a
    /// label.
    /// </summary>
    public static string Boost(uint l) => Loc.PickOrDefault(l,
        "Hurry", "Pressa", "إسراع", "Cepat", "Бегом", "Prisa", "เร่ง", "Acele");
}
