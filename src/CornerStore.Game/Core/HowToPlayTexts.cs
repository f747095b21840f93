/*
 * Supplies the wording of the how-to-play card for a language index and, where a row mentions
 * keys, for the current key bindings. HowToPlayCard.ApplyTexts walks the row table by index,
 * asking Key for the left column and Text for the right, and fetches the title, button labels and
 * game pad line separately. Translations are chosen through Loc.PickOrDefault, and the {Action}
 * tokens are then filled by Settings.KeyBindings.Format. Finished strings are not kept here, so a
 * language change or a rebinding shows only once the card asks again, which it does on
 * OnLanguageChange and when KeyBindings.Version moves.
 */
namespace CornerStore.Game.Core;

/// <summary>The how-to-play card's texts in the eight languages (default English).</summary>
public static class HowToPlayTexts
{
    /// <summary>
    /// Key is a template of {Action} tokens, or "" for a row worked with the mouse, which makes the
    /// Key method show the translated mouse name instead. Texts needs eight entries in the order
    /// Loc.Pick numbers the languages: English, Portuguese, Arabic, Indonesian, Russian, Spanish,
    /// Thai, Turkish. The compiler doesn't check that length, and a shorter array throws when the
    /// row's text is picked.
    /// </summary>
    public readonly record struct Row(string Key, string[] Texts);

    // The key column is the same everywhere but for the mouse, whose name is translated.
    private static readonly string[] Mouse = ["Mouse", "Mouse", "الفأرة", "Mouse", "Мышь", "Ratón", "เมาส์", "Fare"];

    /// <summary>
    /// Array order is display order: entry i fills both keys[i] and lines[i] on the card, so
    /// inserting or moving a row shifts the ones after it. The card stops at the shorter of its
    /// widget array and this table, so a row added without a matching widget is left out silently.
    /// Keys may repeat, as {PutDown} does for placing, racking and shredding a box. A token inside
    /// a description has to appear in all eight translations, as {Run} does in the first row. Names
    /// typed plainly, such as Esc and Ctrl, stay the same whatever is bound.
    /// </summary>
    public static readonly Row[] Rows =
    [
        new("{MoveForward} {MoveLeft} {MoveBack} {MoveRight}", ["Walk; {Run} toggles running on and off", "Andar; {Run} liga e desliga a corrida", "المشي؛ {Run} يشغّل الركض ويوقفه",
            "Berjalan; {Run} menyalakan dan mematikan lari", "Ходьба; {Run} включает и выключает бег", "Caminar; {Run} activa y desactiva la carrera",
            "เดิน; {Run} เปิดและปิดการวิ่ง", "Yürü; {Run} koşmayı açıp kapatır"]),
        new("", ["Look around; click the view to capture the mouse, Esc frees it",
            "Olhar em volta; clique na tela para capturar o mouse, Esc o libera",
            "النظر حولك؛ انقر على المشهد لالتقاط الفأرة، و Esc يحررها",
            "Melihat sekeliling; klik layar untuk menangkap mouse, Esc melepaskannya",
            "Осмотреться; щёлкните по экрану, чтобы захватить мышь, Esc её отпускает",
            "Mirar alrededor; haz clic en la vista para capturar el ratón, Esc lo libera",
            "มองรอบตัว; คลิกที่ฉากเพื่อจับเมาส์ กด Esc เพื่อปล่อย",
            "Etrafına bak; fareyi yakalamak için görüntüye tıkla, Esc bırakır"]),
        new("{Crouch} / {LieDown}", ["Crouch (also Ctrl) / lie down; the same key again stands up", "Agachar (também Ctrl) / deitar; a mesma tecla de novo levanta",
            "الانحناء (أو Ctrl) / الانبطاح؛ المفتاح نفسه مرة أخرى للوقوف", "Jongkok (juga Ctrl) / tiarap; tombol yang sama lagi untuk berdiri",
            "Присесть (или Ctrl) / лечь; та же клавиша ещё раз — встать", "Agacharse (también Ctrl) / tumbarse; la misma tecla otra vez para levantarse",
            "ย่อตัว (หรือ Ctrl) / หมอบลง; กดปุ่มเดิมอีกครั้งเพื่อลุกขึ้น", "Çömel (Ctrl de olur) / yere yat; aynı tuş yeniden ayağa kaldırır"]),
        new("{Interact}", ["Pick up the box you aim at", "Pegar a caixa que você mira", "حمل الصندوق الذي تصوّب عليه", "Ambil kotak yang dibidik",
            "Взять коробку под прицелом", "Recoger la caja a la que apuntas", "หยิบกล่องที่เล็งอยู่", "Nişan aldığın kutuyu al"]),
        new("{FillShelf}", ["Fill the shelf you aim at from the box", "Abastecer a prateleira mirada com a caixa", "ملء الرف الذي تصوّب عليه من الصندوق",
            "Isi rak yang dibidik dari kotak", "Заполнить полку под прицелом из коробки", "Llenar la balda a la que apuntas con la caja",
            "เติมสินค้าจากกล่องลงชั้นที่เล็งอยู่", "Nişan aldığın rafı kutudan doldur"]),
        new("{TakeBack}", ["Take products back into the box", "Devolver produtos para a caixa", "إعادة المنتجات إلى الصندوق",
            "Ambil kembali produk ke dalam kotak", "Вернуть товар в коробку", "Devolver productos a la caja",
            "เก็บสินค้ากลับเข้ากล่อง", "Ürünleri kutuya geri al"]),
        new("{SetPrice}", ["Set the price at the price tag you aim at", "Definir o preço na etiqueta mirada", "تحديد السعر على بطاقة السعر التي تصوّب عليها",
            "Atur harga pada label harga yang dibidik", "Назначить цену на ценнике под прицелом", "Fijar el precio en la etiqueta a la que apuntas",
            "ตั้งราคาที่ป้ายราคาที่เล็งอยู่", "Nişan aldığın etikette fiyatı belirle"]),
        new("{PutDown}", ["Put the box down where its outline shows", "Colocar a caixa onde o contorno aparece", "وضع الصندوق حيث يظهر إطاره",
            "Letakkan kotak di tempat garis bayangannya", "Поставить коробку там, где виден её контур", "Dejar la caja donde aparece su contorno",
            "วางกล่องตรงที่เห็นเงาโครงร่าง", "Kutuyu taslağının göründüğü yere koy"]),
        new("{Throw}", ["Throw the box", "Arremessar a caixa", "رمي الصندوق", "Lempar kotak", "Бросить коробку", "Lanzar la caja", "โยนกล่อง", "Kutuyu fırlat"]),
        new("{PutDown}", ["Rack: put a box down on a rack spot in the storage room", "Estante: coloque a caixa numa vaga da estante no depósito",
            "الرف: ضع الصندوق في خانة من الرف في المخزن", "Rak: letakkan kotak di tempat rak di gudang",
            "Стеллаж: поставьте коробку на место стеллажа на складе", "Estantería: deja la caja en un hueco de la estantería del almacén",
            "ชั้นวางของ: วางกล่องลงในช่องของชั้นในห้องเก็บของ", "Raf: kutuyu depodaki rafın bir gözüne koy"]),
        new("{PutDown}", ["Shred: put an empty box down on the shredder in the storage room", "Triturar: coloque uma caixa vazia no triturador do depósito",
            "الإتلاف: ضع صندوقًا فارغًا في آلة التمزيق في المخزن", "Hancurkan: letakkan kotak kosong di mesin penghancur di gudang",
            "Шредер: поставьте пустую коробку на шредер на складе", "Triturar: deja una caja vacía en la trituradora del almacén",
            "ทำลาย: วางกล่องเปล่าลงในเครื่องทำลายในห้องเก็บของ", "İmha: boş bir kutuyu depodaki parçalayıcıya koy"]),
        new("{Eraser} / {EmptyHand}", ["Eraser (clears a shelf) / empty hand", "Borracha (esvazia uma prateleira) / mão vazia", "الممحاة (تفرغ الرف) / اليد الفارغة",
            "Penghapus (mengosongkan rak) / tangan kosong", "Ластик (очищает полку) / пустая рука", "Borrador (vacía una balda) / mano vacía",
            "ยางลบ (ล้างชั้น) / มือเปล่า", "Silgi (rafı boşaltır) / boş el"]),
        new("{Interact}", ["Use the computer in the storage room: order stock, furniture and licences", "Usar o computador do depósito: peça estoque, móveis e licenças",
            "استخدم الحاسوب في المخزن: اطلب البضاعة والأثاث والتراخيص", "Pakai komputer di gudang: pesan stok, perabot, dan lisensi",
            "Компьютер на складе: заказ товара, мебели и лицензий", "Usa el ordenador del almacén: pide existencias, muebles y licencias",
            "ใช้คอมพิวเตอร์ในห้องเก็บของ: สั่งสินค้า เฟอร์นิเจอร์ และใบอนุญาต", "Depodaki bilgisayarı kullan: stok, mobilya ve lisans sipariş et"]),
        new("{Interact}", ["At the front door: turn the sign to open or close the shop", "Na porta da frente: vire a placa para abrir ou fechar a loja",
            "عند الباب الأمامي: اقلب اللافتة لفتح المتجر أو إغلاقه", "Di pintu depan: balik papan untuk membuka atau menutup toko",
            "У входной двери: переверните табличку, чтобы открыть или закрыть магазин", "En la puerta: gira el letrero para abrir o cerrar la tienda",
            "ที่ประตูหน้าร้าน: พลิกป้ายเพื่อเปิดหรือปิดร้าน", "Ön kapıda: dükkanı açmak ya da kapatmak için tabelayı çevir"]),
        new("", ["Walk behind the counter to serve: click each product to scan it, then take the cash or card",
            "Vá para trás do balcão para atender: clique em cada produto para passá-lo e receba o dinheiro ou o cartão",
            "ادخل خلف المنضدة لخدمة الزبائن: انقر على كل منتج لمسحه ثم خذ النقود أو البطاقة",
            "Berdiri di balik meja kasir untuk melayani: klik tiap produk untuk memindainya, lalu terima uang tunai atau kartu",
            "Встаньте за прилавок, чтобы обслуживать: щёлкайте по товарам, чтобы пробить их, затем примите наличные или карту",
            "Ponte detrás del mostrador para atender: haz clic en cada producto para pasarlo y cobra en efectivo o con tarjeta",
            "เดินไปหลังเคาน์เตอร์เพื่อคิดเงิน: คลิกสินค้าแต่ละชิ้นเพื่อสแกน แล้วรับเงินสดหรือบัตร",
            "Hizmet için tezgâhın arkasına geç: her ürünü okutmak için tıkla, sonra nakit ya da kartı al"]),
        new("{Save}", ["Save the game", "Salvar o jogo", "حفظ اللعبة", "Simpan permainan", "Сохранить игру", "Guardar la partida", "บันทึกเกม", "Oyunu kaydet"]),
        new("{Help}", ["Show this card again", "Mostrar este cartão de novo", "إظهار هذه البطاقة مجددًا", "Tampilkan kartu ini lagi",
            "Снова показать эту подсказку", "Mostrar de nuevo esta tarjeta", "แสดงการ์ดนี้อีกครั้ง", "Bu kartı yeniden göster"]),
    ];

    /// <summary>
    /// Goes to the card as it stands, without KeyBindings.Format, so an {Action} token written here
    /// would appear literally. The eight texts are separate arguments, so leaving a translation out
    /// fails to compile, unlike in the row table.
    /// </summary>
    public static string Title(uint l) => Loc.PickOrDefault(l,
        "How to play", "Como jogar", "طريقة اللعب", "Cara bermain", "Как играть", "Cómo jugar", "วิธีเล่น", "Nasıl oynanır");

    /// <summary>
    /// Caption of the button that closes the card. An index above 7 gives the English "Got it".
    /// </summary>
    public static string Close(uint l) => Loc.PickOrDefault(l,
        "Got it", "Entendi", "فهمت", "Mengerti", "Понятно", "Entendido", "เข้าใจแล้ว", "Anladım");

    /// <summary>
    /// Word for the card's helpLabel, kept free of the key's name, so rebinding the help key leaves
    /// it valid.
    /// </summary>
    public static string Help(uint l) => Loc.PickOrDefault(l,
        "Help", "Ajuda", "مساعدة", "Bantuan", "Помощь", "Ayuda", "ช่วยเหลือ", "Yardım");

    /// <summary>The key shown beside row <paramref name="row"/>, on the keys bound now ("{Jump}" names an action's key).</summary>
    public static string Key(int row, uint l) => Rows[row].Key.Length > 0 ? Settings.KeyBindings.Format(Rows[row].Key) : Pick(Mouse, l);

    /// <summary>
    /// The translation is picked first and formatted second, so the tokens replaced are those of
    /// the chosen language's own sentence. For row 0 and language 5, Pick returns "Caminar; {Run}
    /// activa y desactiva la carrera", and Format then puts the key bound to Run in place of the
    /// token. The row index isn't checked here; callers keep it below Rows.Length, as the card's
    /// loops do.
    /// </summary>
    public static string Text(int row, uint l) => Settings.KeyBindings.Format(Pick(Rows[row].Texts, l));

    /// <summary>The game pad's layout, under the keys.</summary>
    public static string GamePad(uint l) =>
        Settings.ControlsTexts.GamePadTitle(l) + ": " + Settings.ControlsTexts.GamePadMove(l) + "; " + Settings.ControlsTexts.GamePadMore(l);

    /// <summary>
    /// Spreads an array over PickOrDefault's eight parameters. All eight elements are read before
    /// the call, so an array of seven throws IndexOutOfRangeException in English too, not only in
    /// the language that is missing, while a ninth element would be ignored. With a full array,
    /// language 4 returns t[4], the Russian text, and language 8 falls back to t[0].
    /// </summary>
    private static string Pick(string[] t, uint l) => Loc.PickOrDefault(l, t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7]);
}
